namespace Pawlour.Behaviours;

/// <summary>Something that a cat can be dropped on: a waiting customer, or a station in the lounge.</summary>
public interface ICatAssignable
{
    /// <summary>The tag of the node whose collider catches the cat. The assignable is on that node or above it.</summary>
    const string Tag = "CatAssignable";

    void SetGlowActive(bool active);

    void SetSelected(bool selected);

    bool GetSelected();

    void SetInteractionColliderEnabled(bool enabled);

    void HandleBackButtonPressed();

    /// <summary>Sent at every step of a drag for as long as the cat is over this.</summary>
    void DraggingCatEnter(CatInstance cat);

    void DraggingCatExit();

    void AssignCat(CatInstance cat);

    bool CanAssignCat(CatInstance cat);
}

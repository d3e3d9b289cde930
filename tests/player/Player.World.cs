namespace Pawlour.Testing;

public sealed partial class Player
{
    // Along the dado there is least to catch the pointer.
    const float BareWallHeight = 1.6f;
    const float AboveHeads = 3.7f;
    const float SwipeLength = 3;
    const float NearEnough = 0.3f;

    /// <summary>Swipes until a place along the room is in the middle of the view, or as near to it as the map allows.</summary>
    public void PanTo(float x)
    {
        float from;
        do
        {
            from = Camera.Main.View.Center.X;
            if (MathF.Abs(x - from) < NearEnough)
                return;

            Swipe(Math.Clamp(x - from, -SwipeLength, SwipeLength));
            Release();
            Wait(0.5f);
        }
        while (MathF.Abs(Camera.Main.View.Center.X - from) > NearEnough);
    }

    /// <summary>Drags the room so as to move the view by a distance, and keeps hold of it.</summary>
    public void Swipe(float distance)
    {
        // A press on a customer would greet them, and one on a pickup would take it.
        var height = BareWallHeight;
        if (Runtime.Stage.HitTest(Grip(distance / 2))?.FindInParents<InteractableBehaviour>() is not (null or CameraPanner))
            height = AboveHeads;

        PressAt(Grip(distance / 2));
        MoveTo(() => Grip(-distance / 2));

        Vector2 Grip(float offset) => new(Camera.Main.View.Center.X + offset, height);
    }
}

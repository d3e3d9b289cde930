namespace Tovarin.Engine.Input;

/// <summary>Hears when its node becomes, or stops being, the one selected node.</summary>
public interface ISelectHandler
{
    void OnSelect() { }

    void OnDeselect() { }
}

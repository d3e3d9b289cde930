namespace Tovarin.Engine.Input;

/// <summary>Takes what is typed or pasted while its node is selected.</summary>
public interface IKeyboardHandler
{
    void OnText(string text);

    void OnKey(Key key);
}

/*
 * Keeps the text and a caret index, and edits them from pointer and keyboard events. Typing and
 * deleting go through Edit, which moves the caret and raises Changed, while setting Text skips
 * both the event and the length limit. The child nodes are brought up to date in LateUpdate, so
 * between an edit and that call the label still holds the earlier text.
 */
using Tovarin.Engine.Input;

namespace Tovarin.Engine.UI;

/// <summary>One line of typed or pasted text, shown by the label "Text", the rectangle "Caret" in it, and "Placeholder".</summary>
public sealed class TextField : Component, IPressHandler, IKeyboardHandler, ISelectHandler
{
    const float BlinkSeconds = 0.5f;

    string text = "";
    int caret;
    float blinkFrom;

    /// <summary>Raised for the player's changes only.</summary>
    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    /// <summary>The field has lost the keyboard.</summary>
    public event Action<string>? EditingEnded;

    public int MaxLength { get; set; } = 120;
    public bool IsFocused => InputRouter.Current.Selected == Node;

    public string Text
    {
        get => text;
        set => (text, caret) = (value, value.Length);
    }

    Label Label => field ??= Node.Child<Label>("Text");
    RectNode Caret => field ??= Node.Child<RectNode>("Caret");
    Node Placeholder => field ??= Node.Child("Placeholder");

    public void Focus() => InputRouter.Current.Selected = Node;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        Focus();
        var x = Label.Node.ToLocal(pointer.WorldPosition).X - Label.RectNode.Rect.Left;
        // Tries each gap between letters, both ends included, and takes the one nearest the press.
        // The label may lag behind the text, but MoveCaret clamps the index.
        MoveCaret(Enumerable.Range(0, Label.Text.Length + 1).MinBy(index => MathF.Abs(Label.Block.CaretX(index) - x)));
    }

    void IKeyboardHandler.OnText(string typed)
    {
        // With 118 of 120 characters used, a paste of 5 keeps the first 2; a text already over the
        // limit takes none. Dropping surrogates keeps one caret step to one char.
        var accepted = string.Concat(typed.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter)).Take(MaxLength - text.Length));
        Edit(text.Insert(caret, accepted), caret + accepted.Length);
    }

    void IKeyboardHandler.OnKey(Key key)
    {
        if (key == Key.Enter)
            Submitted?.Invoke(text);
        else if (key == Key.Backspace && caret > 0)
            Edit(text.Remove(caret - 1, 1), caret - 1);
        else if (key == Key.Delete && caret < text.Length)
            Edit(text.Remove(caret, 1), caret);
        else
            MoveCaret(key switch { Key.Left => caret - 1, Key.Right => caret + 1, Key.Home => 0, Key.End => text.Length, _ => caret });
    }

    void ISelectHandler.OnDeselect() => EditingEnded?.Invoke(text);

    protected internal override void LateUpdate()
    {
        Label.Text = text;
        Placeholder.SetActive(text.Length == 0);
        // Shown for the first half second after blinkFrom, hidden for the next, and so on.
        Caret.SetActive(IsFocused && Maths.Repeat(Time.SinceStart - blinkFrom, BlinkSeconds * 2) < BlinkSeconds);
        var x = Label.Block.CaretX(caret);
        Caret.AnchoredPosition = new Vector2(x, 0);

        // Long text slides left under the mask, to keep the caret in view.
        var room = ((RectNode)Label.Node.Parent!).Width - Caret.Width;
        // With room for 200 and the caret at 250 the label moves to -50; while the caret fits, it
        // stays at 0.
        Label.RectNode.AnchoredPosition = new Vector2(MathF.Min(0, room - x), 0);
    }

    void Edit(string edited, int newCaret)
    {
        // The text is stored first because MoveCaret clamps to its new length, and listeners are
        // called last, when both agree.
        text = edited;
        MoveCaret(newCaret);
        Changed?.Invoke(text);
    }

    void MoveCaret(int index)
    {
        caret = Math.Clamp(index, 0, text.Length);
        // Restarts the blink, so the caret shows at once wherever it lands, even when a key leaves
        // it in place.
        blinkFrom = Time.SinceStart;
    }
}

namespace Pawlour.UI;

/// <summary>Shows a text key, in the player's language, on the label beside it.</summary>
public class LocalizedText : Component
{
    Label? label;

    public string Key { get; set; } = "";

    /// <summary>Whether the key is shown without being asked, on waking.</summary>
    public bool InstantLocalize { get; set; } = true;

    /// <summary>Whether the owner sets the text itself, so that waking leaves it alone.</summary>
    public bool IsDynamic { get; set; }

    public bool ForceSingleLineForJPCH { get; set; }

    protected static LocalizationManager Texts => LocalizationManager.Instance;

    public void LocalizeLabel() => SetLabelText(Texts.GetString(Key));

    public void SetKeyAndUpdate(string key)
    {
        Key = key;
        LocalizeLabel();
    }

    /// <summary>Shows a key's text with its placeholders filled; arguments that are keys are localised too.</summary>
    public void FormatLabel(string key, params string[] arguments)
    {
        Key = key;
        SetLabelText(Texts.Format(key, Array.ConvertAll(arguments, object? (argument) => Texts.GetStringOrLiteral(argument))));
    }

    public void SetLabelText(string finalText)
    {
        // Text set before waking must not be overwritten then.
        InstantLocalize = false;
        FindLabel()?.Text = finalText;
    }

    protected override void Awake()
    {
        if (FindLabel() is not null && InstantLocalize && !IsDynamic && Key != "")
            LocalizeLabel();
    }

    protected virtual void SuitLanguage(TextBlock block)
    {
        if (ForceSingleLineForJPCH && Texts.GetShouldDisableBestFit())
            block.Wrap = false;

        if (Texts.GetShouldIgnoreLineSpacingOverride())
            block.LineSpacing = 1;
    }

    Label? FindLabel()
    {
        if (label is not null)
            return label;

        label = Node.Get<Label>();
        if (label is null)
            Log.Error($"{Node.Name} has a localised text but no label to show it on.");
        else if (Runtime.Current.Find<LocalizationManager>() is not null)
            SuitLanguage(label.Block);

        return label;
    }
}

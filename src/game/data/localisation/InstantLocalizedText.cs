namespace Pawlour.UI;

/// <summary>A fixed text which, in Japanese and Chinese, gives up shrinking to fit rather than wrapping.</summary>
public sealed class InstantLocalizedText : LocalizedText
{
    protected override void SuitLanguage(TextBlock block)
    {
        if (!ForceSingleLineForJPCH && block.Wrap && Texts.GetShouldDisableBestFit())
            block.MinFontSize = 0;
    }
}

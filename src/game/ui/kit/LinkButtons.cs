namespace Pawlour.UI;

/// <summary>Buttons that lead to a web page.</summary>
public static class LinkButtons
{
    /// <summary>Makes the button open an address, or hides it when there is none.</summary>
    public static void LinkTo(this Button button, string url, ISystemOpener opener)
    {
        button.Clicked += () => opener.OpenURL(url);
        button.Node.SetActive(url != "");
    }
}

namespace Pawlour.UI;

/// <summary>A panel that can come and go.</summary>
public interface IAnimatable
{
    IEnumerator AnimateIn(UIMenuController? controller);

    IEnumerator AnimateOut(UIMenuController? controller);
}

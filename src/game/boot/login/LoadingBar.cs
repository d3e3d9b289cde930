namespace Pawlour.UI;

/// <summary>The login screen's bar, which counts the files of a download.</summary>
public sealed class LoadingBar : Component
{
    /// <summary>Keeps up with the download until stopped. The fill never goes back, even when a file is tried again.</summary>
    public IEnumerator Follow(DLCManager downloads)
    {
        var bar = Node.Get<ProgressBar>()!;
        var fill = 0f;
        while (true)
        {
            var (done, total) = (Math.Max(downloads.CurrentDLCIndex - 1, 0), downloads.TotalFilesToDownload);
            if (total > 0)
                bar.Show(fill = Math.Max(fill, (float)done / total), $"{done} / {total}");
            else
                bar.Show(1);

            yield return null;
        }
    }
}

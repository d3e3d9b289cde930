namespace Pawlour.Tools;

/// <summary>Every sound as a WAV file, named by its id.</summary>
sealed class SoundsSheet : ISheet
{
    public string Name => "sounds";

    public void Write(string folder)
    {
        foreach (var (id, score) in SoundBook.Bundled.Scores)
        {
            using var file = File.Create(Path.Combine(folder, $"{id}.wav"));
            Synthesiser.Render(score).WriteWav(file);
        }
    }
}

namespace Pawlour.Tools;

/// <summary>Every recipe can be played and leaves headroom, and every clip that the game asks for has one.</summary>
sealed class SoundCheck : IContentCheck
{
    const string Folder = "content/sounds";
    const float HighestPeak = -3;

    public void Run(ContentSet content, CheckReport report)
    {
        var book = new SoundBook(content.Files(Folder, "*.json").ToDictionary(file => file, content.Read));
        report.Count("sounds", book.Scores.Count);
        foreach (var problem in book.Problems)
            report.Fail(Folder, problem);
        foreach (var (id, score) in book.Scores)
            report.Require(score.Recipe.Peak < HighestPeak, Folder, $"\"{id}\" must peak under {HighestPeak} dB");

        var sounds = Enum.GetValues<AudioEvent>().Select(AudioEventTable.Find).OfType<CustomAudioEventData>()
            .Concat([AudioEventTable.Music, AudioEventTable.Ambience]);
        foreach (var id in sounds.SelectMany(sound => sound.AudioID is { } only ? [only] : sound.AudioIDsList))
            report.Require(book.Scores.ContainsKey(id), Folder, $"there is no sound \"{id}\"");
    }
}

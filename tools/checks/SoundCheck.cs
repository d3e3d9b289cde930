namespace Pawlour.Tools;

/// <summary>Every recipe can be played, is heard, leaves headroom and starts and ends without a click, and every clip that the game asks for has one.</summary>
sealed class SoundCheck : IContentCheck
{
    const string Folder = "content/sounds";
    const float HighestPeak = -3;

    /// <summary>A sound may open or close this far from silence, and a loop may step this far where its end meets its start.</summary>
    const int LargestEdge = short.MaxValue / 50;

    public void Run(ContentSet content, CheckReport report)
    {
        var book = new SoundBook(content.Files(Folder, "*.json").ToDictionary(file => file, content.Read));
        report.Count("sounds", book.Scores.Count);
        foreach (var problem in book.Problems)
            report.Fail(Folder, problem);
        foreach (var (id, score) in book.Scores)
        {
            report.Require(score.Recipe.Peak < HighestPeak, Folder, $"\"{id}\" must peak under {HighestPeak} dB");
            CheckEdges(report, id, score);
        }

        var sounds = Enum.GetValues<AudioEvent>().Select(AudioEventTable.Find).OfType<CustomAudioEventData>()
            .Concat([AudioEventTable.Music, AudioEventTable.Ambience]);
        foreach (var id in sounds.SelectMany(sound => sound.AudioID is { } only ? [only] : sound.AudioIDsList))
            report.Require(book.Scores.ContainsKey(id), Folder, $"there is no sound \"{id}\"");
    }

    static void CheckEdges(CheckReport report, string id, Score score)
    {
        var samples = Synthesiser.Render(score).Samples;
        var loudest = 0;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Math.Abs((int)sample));
        if (loudest == 0)
        {
            report.Fail(Folder, $"\"{id}\" is silent");
            return;
        }

        // One frame holds a sample of each channel.
        var opening = samples[..Waveform.Channels];
        var closing = samples[^Waveform.Channels..];
        var (step, edge) = (0, 0);
        for (var channel = 0; channel < Waveform.Channels; channel++)
        {
            step = Math.Max(step, Math.Abs(opening[channel] - closing[channel]));
            edge = Math.Max(edge, Math.Max(Math.Abs((int)opening[channel]), Math.Abs((int)closing[channel])));
        }

        if (score.IsLoop)
            report.Require(step <= LargestEdge, Folder, $"\"{id}\" jumps where its loop comes round");
        else
            report.Require(edge <= LargestEdge, Folder, $"\"{id}\" clicks as it starts or ends");
    }
}

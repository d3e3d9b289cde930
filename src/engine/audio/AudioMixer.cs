namespace Tovarin.Engine.Audio;

/// <summary>A runtime's buses and clips, and the device that its host provided, if any.</summary>
public sealed class AudioMixer : IDisposable
{
    readonly Dictionary<string, AudioBus> _buses = [];
    readonly Dictionary<string, AudioClip> _clips = [];
    volatile bool _isDisposed;

    public AudioMixer()
    {
        var book = SoundBook.Bundled;
        foreach (var problem in book.Problems)
            Log.Warning(problem);
        foreach (var (id, score) in book.Scores)
            _clips[id] = new(id, score.Length + score.Recipe.Rest, score.IsLoop);

        if (Device is not null)
            Task.Factory.StartNew(() => Render(book), TaskCreationOptions.LongRunning);
    }

    internal IAudioDevice? Device { get; } = Runtime.Current.Find<IAudioDevice>();

    /// <summary>The bus of that name, made on first use.</summary>
    public AudioBus Bus(string name) => _buses.TryGetValue(name, out var bus) ? bus : _buses[name] = new();

    public AudioClip? FindClip(string id) => _clips.GetValueOrDefault(id);

    public void Dispose() => _isDisposed = true;

    /// <summary>
    /// Shortest first: a click is wanted at once, and the music can come in a moment later. Each is kept packed until it
    /// is first played, and the music for as long as it plays.
    /// </summary>
    void Render(SoundBook book)
    {
        foreach (var clip in _clips.Values.OrderBy(clip => clip.Length).TakeWhile(_ => !_isDisposed))
            clip.Waveform = Synthesiser.Render(book.Scores[clip.Id], packed: true);
    }
}

using System.Runtime;
using Pawlour.Desktop;
using static Pawlour.Tools.Sampling;

namespace Pawlour.Tools;

/// <summary>
/// The game's frames and the bare loop's drawing the same quads, a round of each in turn, so that whatever else the
/// machine is doing weighs on both alike. Each loop is told what the JIT compiled and how often the collector ran while
/// it was on the processor. The lists are made whole beforehand, so that they allocate nothing while timed.
/// </summary>
sealed class TurnAbout(DesktopWindow window, BareFrame bare, Action frame, int framesPerRound)
{
    readonly Action floorFrame = () =>
    {
        bare.Paint();
        window.Show();
    };

    public List<FrameSample> Game { get; private set; } = new(framesPerRound);
    public List<FrameSample> Floor { get; private set; } = new(framesPerRound);
    public long GameJit { get; private set; }
    public long FloorJit { get; private set; }
    public int GameCollections { get; private set; }
    public int FloorCollections { get; private set; }
    /// <summary>By every thread, over the game's rounds and the bare loop's alike.</summary>
    public long Allocated { get; private set; }
    public int DrawCalls { get; private set; }
    /// <summary>The draw calls of each of the game's frames, and how many of them had boxes joined to keep within the painter's.</summary>
    public List<int> FrameCalls { get; private set; } = new(framesPerRound);
    public int JoinedFrames { get; private set; }
    /// <summary>Frames whose plan came to more draw calls than the painter's bound, with no boxes left to join.</summary>
    public int OverFrames { get; private set; }
    Action? gameFrame;

    /// <summary>A round of each, just as timed, keeping nothing.</summary>
    public void Warm()
    {
        Game.Clear();
        Floor.Clear();
        FrameCalls.Clear();
        Round();
    }

    public void Time(int rounds)
    {
        (Game, Floor, FrameCalls) = (new(rounds * framesPerRound), new(rounds * framesPerRound), new(rounds * framesPerRound));
        (GameJit, FloorJit, GameCollections, FloorCollections, Allocated, DrawCalls, JoinedFrames, OverFrames) = (0, 0, 0, 0, 0, 0, 0, 0);
        for (var round = 0; round < rounds; round++)
            Round();
    }

    void Round()
    {
        var (compiled, collections, allocated) = (JitInfo.GetCompiledMethodCount(), GC.CollectionCount(0), GC.GetTotalAllocatedBytes(precise: true));
        Sample(framesPerRound, gameFrame ??= GameFrame, into: Game);
        Allocated += GC.GetTotalAllocatedBytes(precise: true) - allocated;
        GameJit += JitInfo.GetCompiledMethodCount() - compiled;
        GameCollections += GC.CollectionCount(0) - collections;

        bare.Take();
        (compiled, collections, allocated) = (JitInfo.GetCompiledMethodCount(), GC.CollectionCount(0), GC.GetTotalAllocatedBytes(precise: true));
        Sample(framesPerRound, floorFrame, into: Floor);
        // The game's workers go on while the bare loop runs, so what any thread allocates then is counted as the game's.
        Allocated += GC.GetTotalAllocatedBytes(precise: true) - allocated;
        FloorJit += JitInfo.GetCompiledMethodCount() - compiled;
        FloorCollections += GC.CollectionCount(0) - collections;
    }

    /// <summary>A frame of the game, noting the most draw calls that any frame took.</summary>
    void GameFrame()
    {
        frame();
        DrawCalls = Math.Max(DrawCalls, window.Painter.DrawCalls);
        FrameCalls.Add(window.Painter.DrawCalls);
        JoinedFrames += window.Painter.JoinedBoxes > 0 ? 1 : 0;
        OverFrames += window.Painter.CallsOver > 0 ? 1 : 0;
    }
}

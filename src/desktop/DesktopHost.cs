using System.Globalization;
using System.Runtime.InteropServices;
using Pawlour.StandIns;

namespace Pawlour.Desktop;

/// <summary>Runs a game in a window, on the machine's own clock, until it is closed or told to stop.</summary>
public static class DesktopHost
{
    /// <summary>Gives the process's exit code. Whatever keeps the game from opening is reported in one line.</summary>
    public static int Run(string dataFolder, Action<Runtime> start, bool logsEverything = false)
    {
        try
        {
            Play(dataFolder, start, logsEverything);
            return 0;
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>
    /// Opens the window while workers read what the first frames need and open the audio device. A game that can't open
    /// waits for them before it ends: a worker cut off in the middle of a native library as the process exits can bring the
    /// process down with it.
    /// </summary>
    static DesktopWindow OpenWhileWarmingUp(Runtime runtime, Task openingAudio)
    {
        var warmingUp = StartUpWarmUp.Begin();
        try
        {
            return DesktopWindow.Open(runtime);
        }
        catch (LaunchException)
        {
            Task.WaitAll([warmingUp, openingAudio], TimeSpan.FromSeconds(5));
            throw;
        }
    }

    static void Play(string dataFolder, Action<Runtime> start, bool logsEverything)
    {
        using var folderLock = DataFolderLock.Take(dataFolder);
        using var runtime = new Runtime(new SystemClock(), Path.GetFullPath(dataFolder), Random.Shared.Next());
        runtime.Provide(CultureInfo.CurrentUICulture);
        runtime.Provide(folderLock.Hold);
        runtime.Logged += entry =>
        {
            if (logsEverything || entry.Level != LogLevel.Info)
                Console.Error.WriteLine(entry);

            // On standard output as well, so that a launcher or a stopwatch can tell when the game became playable, and a
            // script that drives the window can tell what each of its taps brought up.
            if (entry is { Level: LogLevel.Info, Message: var message } && (message == StartUpSequence.OpenMessage || ScreenReport.IsReport(message)))
                Console.Out.WriteLine(entry.Message);
        };

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, SaveAndQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, SaveAndQuit);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, SaveAndQuit);

        // The sound server can take a good part of a second to answer, and nothing plays before the game is composed.
        var openingAudio = Task.Run(Loudspeaker.Open);
        using var window = OpenWhileWarmingUp(runtime, openingAudio);
        StartUpWarmUp.CompileTitleAhead();
        StartUpWarmUp.ReadLoginRepliesAhead();
        LocalBackend.ReadAhead();
        if (openingAudio.Result is { } loudspeaker)
            runtime.Provide<IAudioDevice>(loudspeaker);

        if (logsEverything)
            CafeHold.Listen(runtime, window.List);

        try
        {
            start(runtime);
            window.Run();
        }
        finally
        {
            // Before the window goes, because the audio device goes with it.
            runtime.Quit();
            runtime.Dispose();
        }

        void SaveAndQuit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            runtime.RequestQuit();
        }
    }
}

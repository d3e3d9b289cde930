/*
 * Runs the local backend as an HTTP server in the foreground until the process is told to stop.
 * Build declares the options and hands their values to Serve, whose result is the exit code: 0
 * after an interrupt, 1 for a bad port, a socket error or a file error. Serve blocks in
 * WaitForInterrupt while the server answers.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Pawlour.StandIns;

namespace Pawlour.Tools;

/// <summary><c>./dev serve</c>: the local backend over HTTP, for <c>./play --server</c>.</summary>
sealed class ServeCommand : IDevCommand
{
    const int DefaultPort = 8750;

    public Command Build()
    {
        var port = new Option<int>("--port")
        {
            Description = "The loopback port to listen on; 0 picks a free one.",
            DefaultValueFactory = _ => DefaultPort,
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder that holds the players' accounts and saves.",
            Required = true,
        };
        var command = new Command("serve", "Runs the local backend over HTTP, on loopback only, until interrupted.")
        {
            port, data,
        };
        command.SetAction(options => Serve(options.GetValue(port), options.GetRequiredValue(data)));
        return command;
    }

    static int Serve(int port, string folder)
    {
        // Zero passes, as MinPort is 0, and leaves the choice of port to the system.
        if (port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
        {
            Console.Error.WriteLine($"There is no port {port}.");
            return 1;
        }

        try
        {
            // The folder is created if it is missing. The server is declared after the runtime, so
            // it is disposed first and the runtime outlives it.
            using var runtime = new Runtime(new SystemClock(), Directory.CreateDirectory(folder).FullName, seed: 0);
            runtime.Logged += entry => Console.Error.WriteLine(entry.Message);
            using var server = new LoopbackServer(new LocalBackend(runtime.DataFolder, () => Time.UtcNow).Handle, port);
            // With port 0, this line is where the user learns the address to connect to.
            Console.WriteLine($"Serving on {server.Address}");
            WaitForInterrupt();
            return 0;
        }
        catch (Exception error) when (error is SocketException || AtomicFile.IsFileError(error))
        {
            Console.Error.WriteLine($"Cannot serve {folder} on port {port}: {error.Message}");
            return 1;
        }
    }

    static void WaitForInterrupt()
    {
        var interrupted = new TaskCompletionSource();
        void Stop(PosixSignalContext signal)
        {
            // Cancelling the signal's default action keeps the process alive, so that Wait returns
            // and Serve's using declarations dispose of the server and runtime.
            signal.Cancel = true;
            // A second signal may arrive before the registrations go; SetResult would throw then.
            interrupted.TrySetResult();
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        interrupted.Task.Wait();
    }
}

/*
 * Runs one of two kinds of unattended play from the command line: random input for a number of
 * frames, or a planned soak over days. Build declares the options and an action that reads them on
 * invocation, picks the kind and hands over to RunMonkey or Run. Both of those return 0 if play
 * ends normally, and turn a PlayException into its message on standard error and exit code 1. An
 * unknown time zone ends the command with 2 before any play starts.
 */
using System.CommandLine;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary><c>./dev soak</c>: plays for days on end, and fails on any logged error.</summary>
sealed class SoakCommand : IDevCommand
{
    public Command Build()
    {
        // An untouched plan supplies the defaults of --days, --seed and --start, so changing an
        // initialiser in SoakPlan changes the command too.
        var usual = new SoakPlan();
        var days = new Option<int>("--days") { Description = "How many days to play.", DefaultValueFactory = _ => usual.Days };
        var seed = new Option<int>("--seed") { Description = "The seed of all chance.", DefaultValueFactory = _ => usual.Seed };
        var data = new Option<DirectoryInfo>("--data") { Description = "Where the save is kept; one that is there is played on." };
        var start = new Option<DateOnly>("--start") { Description = "The first day.", DefaultValueFactory = _ => usual.FirstDay };
        var zone = new Option<string>("--zone") { Description = "The time zone, as in Europe/Berlin.", DefaultValueFactory = _ => "UTC" };
        var staysOpen = new Option<bool>("--stay-open") { Description = "Never quit between visits, so that any leak adds up." };
        var isVerbose = new Option<bool>("--verbose") { Description = "Tell everything that the player does." };
        var monkey = new Option<long>("--monkey")
        {
            Description = "Instead, this many frames of random taps, drags, Escapes, pauses and restarts, over new and late saves.",
        };
        var command = new Command("soak", "Play as a regular who comes three times a day for ten minutes.")
        {
            days, seed, data, start, zone, staysOpen, isVerbose, monkey,
        };
        command.SetAction(parsed =>
        {
            // Without --monkey the value is 0, so zero and negative counts alike fall through to
            // the soak. A positive count uses only --seed besides; the other options are not read,
            // and even a wrong --zone goes unnoticed.
            if (parsed.GetValue(monkey) is > 0 and var frames)
                return RunMonkey(new Monkey(frames, parsed.GetValue(seed), Console.Out));

            if (!TimeZoneInfo.TryFindSystemTimeZoneById(parsed.GetRequiredValue(zone), out var home))
            {
                Console.Error.WriteLine($"There is no time zone \"{parsed.GetValue(zone)}\".");
                return 2;
            }

            return Run(new SoakPlan
            {
                Days = parsed.GetValue(days),
                Seed = parsed.GetValue(seed),
                DataFolder = parsed.GetValue(data)?.FullName,
                FirstDay = parsed.GetValue(start),
                Zone = home,
                StaysOpen = parsed.GetValue(staysOpen),
                IsVerbose = parsed.GetValue(isVerbose),
            });
        });
        return command;
    }

    static int RunMonkey(Monkey monkey)
    {
        try
        {
            monkey.Run();
            return 0;
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    static int Run(SoakPlan plan)
    {
        // Only a PlayException counts as failed play; an exception of another type leaves this
        // method uncaught.
        try
        {
            Soak.Run(plan, Console.Out);
            return 0;
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}

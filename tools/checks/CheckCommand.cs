using System.CommandLine;

namespace Pawlour.Tools;

/// <summary><c>./dev check</c>: follows every reference in the content and prints what it holds.</summary>
public sealed class CheckCommand : IDevCommand
{
    public Command Build()
    {
        var command = new Command("check", "Check all content and print what it holds.");
        command.SetAction(_ => Run(ContentSet.Checkout, Console.Out));
        return command;
    }

    /// <summary>Checks the checkout at <paramref name="root"/> and gives the exit code.</summary>
    public static int Run(string root, TextWriter output)
    {
        var report = CheckReport.For(new ContentSet(root));
        report.Print(output);
        return report.Faults.Count == 0 ? 0 : 1;
    }
}

using System.CommandLine;

namespace Pawlour.Tools;

/// <summary>One verb of <c>./dev</c>. Implementing this is all it takes to add one.</summary>
public interface IDevCommand
{
    Command Build();
}

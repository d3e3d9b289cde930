namespace Pawlour.Tools;

/// <summary>One rule of <c>./dev check</c>. Implementing this is all it takes to add one.</summary>
public interface IContentCheck
{
    void Run(ContentSet content, CheckReport report);
}

namespace Pawlour.Tools;

/// <summary>One subject of <c>./dev sheet</c>. Implementing this is all it takes to add one.</summary>
public interface ISheet
{
    string Name { get; }

    /// <summary>Writes its files into a folder that exists. A headless runtime is current meanwhile.</summary>
    void Write(string folder);
}

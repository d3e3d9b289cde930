namespace Pawlour.Tools;

/// <summary>
/// A call in the game's code as it is written: the method's name, the type in its angle brackets if any, what it is called
/// on, and each argument's text with where that starts in the file.
/// </summary>
/// <param name="Start">Where in the file its opening bracket stands.</param>
/// <param name="Receiver">Empty for a call on the object itself, <c>Node</c> for one on a component's own node, else <c>other</c>.</param>
public sealed record CodeCall(string Method, string TypeArgument, string Receiver, int Start, IReadOnlyList<CodeArgument> Arguments)
{
    public const string OwnNode = "Node";

    public bool IsOnItself => Receiver == "";

    public bool IsOnOwnNode => Receiver == OwnNode;
}

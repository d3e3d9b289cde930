/*
 * Hands listeners the reply of the failed link as the raiser passed it.
 */
namespace Pawlour.Events;

/// <summary>Linking an account failed.</summary>
public sealed class AddAccountErrorEventArgs(EmptyData addAccountData) : EventArgs
{
    public EmptyData AddAccountData { get; } = addAccountData;
}

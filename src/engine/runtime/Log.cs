namespace Tovarin.Engine;

// Pending: the runtime's log.
public static class Log
{
    public static void Warning(string message) => Console.Error.WriteLine(message);
}

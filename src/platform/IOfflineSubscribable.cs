namespace Nimbrel;

/// <summary>Is told when the client goes online or offline.</summary>
public interface IOfflineSubscribable
{
    void GoOnline();

    void GoOffline();
}

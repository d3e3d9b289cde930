namespace Pawlour.Behaviours;

/// <summary>Shows its picture for as long as the server cannot be reached.</summary>
public sealed class OfflineModeIconBehaviour : Component, IOfflineSubscribable
{
    [Inject] readonly PlatformServer server = null!;

    public Image Icon => field ??= Node.Get<Image>()!;

    public void GoOnline() => Icon.Enabled = false;

    public void GoOffline() => Icon.Enabled = true;

    protected override void Awake()
    {
        Icon.Enabled = !server.IsOnline();
        server.Subscribe(this);
    }

    protected override void OnDestroy() => server.Unsubscribe(this);
}

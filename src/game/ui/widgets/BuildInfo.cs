namespace Pawlour.UI;

/// <summary>Says on its label that this is a development build, if it is one.</summary>
public sealed class BuildInfo : Component
{
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly DeviceManager device = null!;

    protected override void Start()
    {
        Node.Get<Label>()!.Text = $"Development Version: {device.GetVersion()}";
        Node.SetActive(settings.ShowBuildInformation);
    }
}

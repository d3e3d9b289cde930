namespace Pawlour;

/// <summary>The device's gate to storage that other apps can read.</summary>
public interface IStoragePermission
{
    void Request(Action<bool> onAnswer);

    /// <summary>Opens the page on which the player can change their mind.</summary>
    void OpenAppSettings();
}

namespace Nimbrel;

/// <summary>The device's store for small secrets.</summary>
public interface IProtectedStorage
{
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);
}

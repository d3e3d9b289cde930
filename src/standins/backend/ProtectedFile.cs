/*
 * Keeps a small dictionary of strings in one AES-GCM file, with the key in a second file beside
 * it. Nothing is cached: each call reads and decrypts the whole file through Load, and Change
 * writes it back through Store when a value differs. Load and Store both take the key from Key,
 * which makes one when no usable key is on disk. File errors end as a logged warning, so callers
 * get null from a failed read and no sign of a failed write.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pawlour.StandIns;

/// <summary>The desktop's protected storage: an owner-only file, encrypted under a random key made on first use.</summary>
public sealed class ProtectedFile(string folder) : IProtectedStorage
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;

    // A handful of tokens and ids; a key file of any other size is made again.
    const int LargestFile = 1 << 20;

    readonly string keyPath = Path.Combine(folder, "protected.key");
    readonly string itemsPath = Path.Combine(folder, "protected.dat");

    public string? Get(string key)
    {
        try
        {
            return Load().GetValueOrDefault(key);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not read the protected storage: {error.Message}");
            return null;
        }
    }

    public void Set(string key, string value) => Change(key, value);

    public void Delete(string key) => Change(key, null);

    /// <summary>
    /// A null value deletes the key. Remove hands back the old value, or null when there was none,
    /// so setting an equal value or deleting an absent key writes nothing.
    /// </summary>
    void Change(string key, string? value)
    {
        try
        {
            var items = Load();
            items.Remove(key, out var before);
            if (value != null)
            {
                items[key] = value;
            }

            if (value != before)
            {
                Store(items);
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not write the protected storage: {error.Message}");
        }
    }

    Dictionary<string, string> Load()
    {
        if (!File.Exists(itemsPath))
        {
            return [];
        }

        try
        {
            var stored = RegularFile.ReadAllBytes(itemsPath, LargestFile).AsSpan();
            // A file under 28 bytes makes this slice throw ArgumentOutOfRangeException, which
            // counts as damage below.
            var cipher = stored[(NonceSize + TagSize)..];
            var plain = new byte[cipher.Length];
            using var aes = new AesGcm(Key(), TagSize);
            aes.Decrypt(stored[..NonceSize], cipher, stored.Slice(NonceSize, TagSize), plain);
            return MessageJson.Read<Dictionary<string, string>>(Encoding.UTF8.GetString(plain));
        }
        catch (Exception error) when (error is CryptographicException or ArgumentOutOfRangeException)
        {
            Log.Warning("The protected storage is damaged, and starts again empty.");
            return [];
        }
    }

    void Store(Dictionary<string, string> items)
    {
        var plain = Encoding.UTF8.GetBytes(MessageJson.Write(items));
        var stored = new byte[NonceSize + TagSize + plain.Length].AsSpan();
        // A fresh nonce for each write, since the key stays the same and AES-GCM must not meet one
        // nonce twice under one key.
        RandomNumberGenerator.Fill(stored[..NonceSize]);
        using var aes = new AesGcm(Key(), TagSize);
        aes.Encrypt(stored[..NonceSize], plain, stored[(NonceSize + TagSize)..], stored.Slice(NonceSize, TagSize));
        AtomicFile.WriteAllBytes(itemsPath, stored, ownerOnly: true);
    }

    byte[] Key()
    {
        if (File.Exists(keyPath) && RegularFile.ReadAllBytes(keyPath, LargestFile) is { Length: KeySize } stored)
        {
            return stored;
        }

        // Items sealed under a lost key fail the tag check in Load, so a new key means an empty
        // store.
        var key = RandomNumberGenerator.GetBytes(KeySize);
        AtomicFile.WriteAllBytes(keyPath, key, ownerOnly: true);
        return key;
    }
}

using System.Collections.Concurrent;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Digests;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Generators;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;
using Org.BouncyCastle.Crypto.Prng;
using PellucorGames.Toolwick;

namespace PellucorGames.HoardelModule;

/// <summary>
/// The stores' cipher. A record is a salt, an IV, and Rijndael-256 in CBC mode under a PBKDF2 key. All of it, the key's
/// derivation and the random bytes too, comes from the one cipher library: the class library's would load the system's
/// whole cryptography library at launch, some four megabytes resident, for a hash and a few random bytes.
/// </summary>
public static class Encryptor
{
    public const int Keysize = 256;
    public const int DerivationIterations = 1000;

    /// <summary>Bytes of the key, a block, the salt and the IV alike.</summary>
    private const int Size = Keysize / 8;

    private static readonly DigestRandomGenerator Random = new(new Sha256Digest());

    /// <summary>Saves in a row, such as one per notification rescheduled, each take one of these.</summary>
    private const int FreshKeysAhead = 8;

    private static readonly ConcurrentQueue<SaltedKey> FreshKeys = new();

    /// <summary>1 while a worker tops the fresh keys up.</summary>
    private static int _toppingUp;

    /// <summary>
    /// The keys of the records found at launch, by salt, derived on a worker or else by whoever asks first. Each is dropped
    /// once its record has been decrypted.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<byte[]>> RecordKeys = new();

    private static string KEY_PHRASE => PelUtility.LoadConfig<HoardelConfig>()?.KeyPhrase
        ?? throw new InvalidOperationException($"There is no Config/{nameof(HoardelConfig)}.");

    public static byte[] Encrypt(byte[] plaintext)
    {
        var (salt, key) = TakeFreshKey() ?? NewKey(KEY_PHRASE);
        PrepareFreshKeys();
        byte[] iv = RandomBytes();
        return [.. salt, .. iv, .. Transform(encrypt: true, key, iv, plaintext)];
    }

    /// <summary>The result is as long as the ciphertext: zeros stand where the padding was.</summary>
    public static byte[] Decrypt(byte[] record) => Decrypt(record, phrase: null);

    /// <summary>As <see cref="Decrypt(byte[])"/>, under the phrase given: safe from any thread.</summary>
    internal static byte[] Decrypt(byte[] record, string? phrase)
    {
        byte[] salt = record[..Size];
        byte[] key = RecordKeys.TryRemove(Convert.ToBase64String(salt), out var ahead)
            ? ahead.Value
            : Derive(phrase ?? KEY_PHRASE, salt);
        return Transform(encrypt: false, key, record[Size..(2 * Size)], record[(2 * Size)..]);
    }

    public static string Encrypt(string text) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text)));

    public static string Decrypt(string record) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(record))).TrimEnd('\0');

    /// <summary>
    /// A key depends only on its salt, so the next saves' keys, each with its own fresh salt, are derived on a worker
    /// before they are asked for.
    /// </summary>
    internal static void PrepareFreshKeys()
    {
        if (PelUtility.LoadConfig<HoardelConfig>() is { } config && StartTopUp())
            Task.Run(() => TopUp(config.KeyPhrase));
    }

    /// <summary>
    /// Starts deriving, each on a worker, the keys of the records that are likely to be opened: anything shaped like a
    /// record, among those that <paramref name="records"/> reads, on a worker too. A record that is opened before its key
    /// is ready waits for it, or derives it itself when no worker has begun. Main thread only, for the configuration.
    /// </summary>
    internal static void PrepareRecordKeys(Func<IEnumerable<byte[]>> records)
    {
        if (PelUtility.LoadConfig<HoardelConfig>() is not { } config)
            return;
        Task.Run(() =>
        {
            foreach (byte[] record in records().Where(IsShapedLikeRecord))
            {
                byte[] salt = record[..Size];
                var key = new Lazy<byte[]>(() => Derive(config.KeyPhrase, salt), LazyThreadSafetyMode.ExecutionAndPublication);
                if (RecordKeys.TryAdd(Convert.ToBase64String(salt), key))
                    Task.Run(() => key.Value);
            }
        });
    }

    /// <summary>A salt, an IV and at least one block: the shortest record has one, of padding alone.</summary>
    private static bool IsShapedLikeRecord(byte[] record) => record.Length >= 3 * Size && record.Length % Size == 0;

    /// <summary>Loading and compiling the cipher costs far more than any record does. Safe from any thread.</summary>
    internal static void WarmUp()
    {
        byte[] zeros = new byte[Size];
        Transform(encrypt: false, zeros, zeros, Transform(encrypt: true, zeros, zeros, zeros));
    }

    private static SaltedKey? TakeFreshKey() => FreshKeys.TryDequeue(out var key) ? key : null;

    private static bool StartTopUp() => FreshKeys.Count < FreshKeysAhead && Interlocked.Exchange(ref _toppingUp, 1) == 0;

    /// <summary>One key after another on one worker, so that a launch gives them no more than a core.</summary>
    private static void TopUp(string phrase)
    {
        do
        {
            while (FreshKeys.Count < FreshKeysAhead)
                FreshKeys.Enqueue(NewKey(phrase));
            Volatile.Write(ref _toppingUp, 0);
        }
        while (StartTopUp());
    }

    private static SaltedKey NewKey(string phrase)
    {
        byte[] salt = RandomBytes();
        return new SaltedKey(salt, Derive(phrase, salt));
    }

    /// <summary>PBKDF2 with HMAC-SHA1 over the phrase's UTF-8 bytes.</summary>
    private static byte[] Derive(string phrase, byte[] salt)
    {
        var generator = new Pkcs5S2ParametersGenerator(new Sha1Digest());
        generator.Init(Encoding.UTF8.GetBytes(phrase), salt, DerivationIterations);
        return ((KeyParameter)generator.GenerateDerivedMacParameters(Keysize)).GetKey();
    }

    /// <summary>
    /// Fresh secure random bytes: a hash generator that takes, before each use, a new identifier's bytes, which the system
    /// draws from its secure random source.
    /// </summary>
    private static byte[] RandomBytes()
    {
        byte[] bytes = new byte[Size];
        lock (Random)
        {
#pragma warning disable RS0030 // Only the identifier's randomness is wanted, and it must be the system's, never the host's seeded one.
            Random.AddSeedMaterial(Guid.NewGuid().ToByteArray());
            Random.AddSeedMaterial(Guid.NewGuid().ToByteArray());
#pragma warning restore RS0030
            Random.NextBytes(bytes);
        }

        return bytes;
    }

    /// <summary>
    /// CBC over whole blocks, with PKCS #7 padding added before and checked after. The library's padded cipher would do
    /// the same, but readying it loads the library's registry of every algorithm and identifier it knows.
    /// </summary>
    /// <exception cref="DataLengthException">A ciphertext that is not a whole number of blocks.</exception>
    /// <exception cref="InvalidCipherTextException">A ciphertext whose padding is damaged.</exception>
    private static byte[] Transform(bool encrypt, byte[] key, byte[] iv, byte[] input)
    {
        var cipher = new CbcBlockCipher(new RijndaelEngine(Keysize));
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        var padding = new Pkcs7Padding();
        byte[] blocks = input;
        if (encrypt)
        {
            blocks = new byte[((input.Length / Size) + 1) * Size];
            input.CopyTo(blocks, 0);
            padding.AddPadding(blocks, input.Length);
        }
        else if (input.Length == 0 || input.Length % Size != 0)
        {
            throw new DataLengthException("The ciphertext is not a whole number of blocks.");
        }

        byte[] output = new byte[blocks.Length];
        for (int offset = 0; offset < blocks.Length; offset += Size)
            cipher.ProcessBlock(blocks, offset, output, offset);

        if (!encrypt)
            output.AsSpan(output.Length - padding.PadCount(output[^Size..])).Clear();
        return output;
    }

    private sealed record SaltedKey(byte[] Salt, byte[] Key);
}

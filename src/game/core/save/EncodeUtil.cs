using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Game.Core;

/// <summary>
/// The stored form of a saved record: Base64 of DES-CBC with PKCS#7 padding over the UTF-8 JSON text, keyed by
/// the first eight characters of the record's key text, with the build's one fixed initialisation vector.
/// </summary>
public static class EncodeUtil
{
    public const int KeyLength = 8;

    static byte[]? vector;

    /// <summary>The build's vector; set from the settings when they are read (tests may set their own).</summary>
    public static byte[] Vector
    {
        get => vector ??= VectorFrom(BuildSettings.Current.recordVector);
        set =>
            vector =
                value.Length == KeyLength
                    ? value
                    : throw new ArgumentException("The vector must be 8 bytes");
    }

    public static byte[] VectorFrom(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length != KeyLength)
            throw new InvalidOperationException(
                "The record vector of the settings must be 8 ASCII characters"
            );
        return bytes;
    }

    static byte[] KeyFrom(string keyText)
    {
        if (keyText.Length < KeyLength)
            throw new ArgumentException("A record key needs at least 8 characters");
        return Encoding.UTF8.GetBytes(keyText[..KeyLength]);
    }

    // A cipher per key text and reused buffers: a save encodes every changed record, and fresh plain, cipher and
    // Base64 arrays for each would be garbage the moment its text is made (hundreds of KB for a large inventory).
    static readonly Dictionary<string, DES> ciphers = [];
    static readonly object cipherLock = new();
    static byte[] plainBuffer = [];
    static byte[] cipherBuffer = [];

    public static string DesEncode(string text, string keyText)
    {
        lock (cipherLock)
        {
            int plainLength = Encoding.UTF8.GetByteCount(text);
            Grow(ref plainBuffer, plainLength);
            Encoding.UTF8.GetBytes(text, plainBuffer);
            int cipherLength = Encrypt(plainBuffer.AsSpan(0, plainLength), keyText);
            // The Base64 is written straight into the new string.
            return string.Create(
                (cipherLength + 2) / 3 * 4,
                (cipherBuffer, cipherLength),
                static (chars, state) =>
                    Convert.TryToBase64Chars(
                        state.cipherBuffer.AsSpan(0, state.cipherLength),
                        chars,
                        out _
                    )
            );
        }
    }

    /// <summary>
    /// Appends the stored form of UTF-8 <paramref name="plain"/> to <paramref name="into"/> as ASCII bytes, the
    /// same characters <see cref="DesEncode(string, string)"/> gives; the saving path, which makes no string.
    /// </summary>
    public static void DesEncode(
        ReadOnlySpan<byte> plain,
        string keyText,
        ArrayBufferWriter<byte> into
    )
    {
        lock (cipherLock)
        {
            int cipherLength = Encrypt(plain, keyText);
            int length = Base64.GetMaxEncodedToUtf8Length(cipherLength);
            Base64.EncodeToUtf8(
                cipherBuffer.AsSpan(0, cipherLength),
                into.GetSpan(length),
                out _,
                out int written
            );
            into.Advance(written);
        }
    }

    /// <summary>DES-CBC with PKCS#7 padding into <see cref="cipherBuffer"/>; the cipher's length.</summary>
    static int Encrypt(ReadOnlySpan<byte> plain, string keyText)
    {
        if (!ciphers.TryGetValue(keyText, out var des))
        {
            des = DES.Create();
            des.Key = KeyFrom(keyText);
            ciphers[keyText] = des;
        }
        // PKCS#7 always pads, by 1 to 8 bytes.
        int padded = (plain.Length / KeyLength + 1) * KeyLength;
        Grow(ref cipherBuffer, padded);
        return des.EncryptCbc(plain, Vector, cipherBuffer, PaddingMode.PKCS7);
    }

    /// <summary>Sizes the encoding buffers for a record of this many UTF-8 bytes, so its next save reuses them.</summary>
    public static void Reserve(int plainBytes)
    {
        lock (cipherLock)
        {
            int padded = (plainBytes / KeyLength + 1) * KeyLength;
            Grow(ref plainBuffer, padded);
            Grow(ref cipherBuffer, padded);
        }
    }

    // Records grow a little with play: room to spare means a growing record does not reallocate on each save.
    static void Grow<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
            buffer = new T[Math.Max(length + length / 2, buffer.Length * 2)];
    }

    /// <summary>Reverses <see cref="DesEncode(string, string)"/>; bad Base64, padding or UTF-8 raise <see cref="FormatException"/>.</summary>
    public static string DesDecode(string base64, string keyText)
    {
        using var des = DES.Create();
        des.Key = KeyFrom(keyText);
        try
        {
            var plain = des.DecryptCbc(Convert.FromBase64String(base64), Vector, PaddingMode.PKCS7);
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (CryptographicException e)
        {
            throw new FormatException("The record does not decrypt: " + e.Message, e);
        }
        catch (DecoderFallbackException e)
        {
            throw new FormatException("The record is not UTF-8 text: " + e.Message, e);
        }
    }
}

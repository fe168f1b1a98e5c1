using System.Buffers;
using System.Buffers.Text;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Lorvane.Platform;
using Newtonsoft.Json;

namespace Lorvane;

public static partial class UtilityHelper
{
    internal static readonly byte[] Utf8Bom = { 0xEF, 0xBB, 0xBF };

    // Deciphered bytes that are not UTF-8 mean a damaged file, not a text with odd characters.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The Base64 of the AES-256-ECB/PKCS#7 cipher text of the UTF-8 text; none for none.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? AESEncrypt(string? text)
    {
        if (text is null) return null;
        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>
    /// The UTF-8 text deciphered from Base64; none for none. Malformed Base64 throws a
    /// <see cref="FormatException"/>; a wrong length or bad padding a <see cref="CryptographicException"/>;
    /// bytes that are not UTF-8 a <see cref="DecoderFallbackException"/>.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? AESDecrypt(string? text)
    {
        if (text is null) return null;
        using var aes = CreateAes();
        return StrictUtf8.GetString(aes.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
    }

    /// <summary>Replaces the file with the text as UTF-8 after a byte-order mark, safely against crashes.</summary>
    public static void WriteTxt(string text, string path) => WriteBytes(Encoding.UTF8.GetBytes(text), path);

    /// <summary>Replaces the file with a byte-order mark and the UTF-8 bytes given, safely against crashes.</summary>
    internal static void WriteBytes(ReadOnlySpan<byte> utf8, string path) => SafeFile.WriteAllBytes(path, Utf8Bom, utf8);

    /// <summary>The whole file as text, a byte-order mark skipped; the callback, if any, sees it first.</summary>
    public static string LoadTxt(string path, Action<string>? onLoadFinish = null)
    {
        string text = File.ReadAllText(path, Encoding.UTF8);
        onLoadFinish?.Invoke(text);
        return text;
    }

    /// <summary>
    /// The content of an enciphered file for a record, after the byte-order mark: the same bytes as
    /// WriteTxt(AESEncrypt(Serialize(value))), made without the document text, the Base64 text and
    /// their copies, because a large game's save is written at every new day.
    /// </summary>
    internal static byte[] EncipherDocument<T>(T value)
    {
        // A small writer buffer: the pooled stream behind it holds the document, whatever its size.
        using var json = new PooledBufferStream(4 * 1024);
        using (var text = new StreamWriter(json, new UTF8Encoding(false), 1024, leaveOpen: true))
        using (var writer = new FiniteNumberWriter(text))
        {
            WriteSerializer.Serialize(writer, value, typeof(T));
        }
        using var aes = CreateAes();
        int cipherLength = aes.GetCiphertextLengthEcb(json.Written.Length, PaddingMode.PKCS7);
        byte[] cipher = ArrayPool<byte>.Shared.Rent(cipherLength);
        try
        {
            aes.EncryptEcb(json.Written, cipher, PaddingMode.PKCS7);
            byte[] base64 = new byte[Base64.GetMaxEncodedToUtf8Length(cipherLength)];
            Base64.EncodeToUtf8(cipher.AsSpan(0, cipherLength), base64, out _, out _);
            return base64;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(cipher);
        }
    }

    /// <summary>
    /// AESDecrypt(LoadTxt(path)) without the intermediate texts. A file the quick reading does not take
    /// (line breaks in the Base64, another text encoding) goes the plain way, with its errors.
    /// </summary>
    internal static string DecipherFile(string path) => DecipherBytes(File.ReadAllBytes(path), () => File.ReadAllBytes(path));

    /// <summary>
    /// The same for a file's bytes already read. They are deciphered in place, so the plain way reads
    /// the file again through readAgain.
    /// </summary>
    internal static string DecipherBytes(byte[] bytes, Func<byte[]> readAgain)
    {
        int start = bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0;
        var body = bytes.AsSpan(start);
        if (Base64.DecodeFromUtf8InPlace(body, out int length) != OperationStatus.Done) return AESDecrypt(ReadText(readAgain()));
        using var aes = CreateAes();
        byte[] plain = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            int written = aes.DecryptEcb(body[..length], plain, PaddingMode.PKCS7);
            return StrictUtf8.GetString(plain, 0, written);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
        }
    }

    /// <summary>The bytes as a text file is read: UTF-8 unless a byte-order mark names another encoding.</summary>
    private static string ReadText(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = SaveKey.Bytes;
        return aes;
    }
}

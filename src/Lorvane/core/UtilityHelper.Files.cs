using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Lorvane.Platform;

namespace Lorvane;

public static partial class UtilityHelper
{
    private static readonly byte[] Utf8Bom = { 0xEF, 0xBB, 0xBF };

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
    public static void WriteTxt(string text, string path) => SafeFile.WriteAllBytes(path, Utf8Bom, Encoding.UTF8.GetBytes(text));

    /// <summary>The whole file as text, a byte-order mark skipped; the callback, if any, sees it first.</summary>
    public static string LoadTxt(string path, Action<string>? onLoadFinish = null)
    {
        string text = File.ReadAllText(path, Encoding.UTF8);
        onLoadFinish?.Invoke(text);
        return text;
    }

    private static Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = SaveKey.Bytes;
        return aes;
    }
}

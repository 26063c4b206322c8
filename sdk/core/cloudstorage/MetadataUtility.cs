using System.Security.Cryptography;
using System.Text;

namespace Tarvex.Scripting.CloudStorage;

/// <summary>Checks content against the Base64 MD5 digest that the store reports for it.</summary>
public static class MetadataUtility
{
    public static bool VerifyHash(byte[] bytes, string md5Hash)
    {
        Require.That(bytes != null, nameof(bytes));
        Require.Text(md5Hash, nameof(md5Hash));
        return Matches(MD5.HashData(bytes), md5Hash);
    }

    public static bool VerifyHash(string value, string md5Hash, Encoding? encoding = null)
    {
        Require.Text(value, nameof(value));
        return VerifyHash((encoding ?? Encoding.UTF8).GetBytes(value), md5Hash);
    }

    /// <summary>Checks from the stream's position to its end, and puts the position back.</summary>
    public static bool VerifyHash(Stream stream, string md5Hash)
    {
        Require.That(stream != null, nameof(stream));
        Require.Text(md5Hash, nameof(md5Hash));
        var position = stream.Position;
        var digest = MD5.HashData(stream);
        stream.Position = position;
        return Matches(digest, md5Hash);
    }

    private static bool Matches(byte[] digest, string md5Hash)
    {
        var computed = Convert.ToBase64String(digest);
        Logger.Log(LogLevel.Verbose, $"VerifyHash() dst : {computed}, src : {md5Hash}");
        return computed == md5Hash;
    }
}

using System.Security.Cryptography;
using System.Text.Json;

namespace Velmoran.Server;

/// <summary>
/// Gives what clients cache a version that rises with every change, so that the operator cannot forget to raise it.
/// </summary>
internal static class Revisions
{
    public static int VersionOf<T>(this Call call, string subject, T content)
    {
        string digest = DigestOf(content);
        var revision = call.Tables.Revisions.Find(subject)
            ?? call.Tables.Revisions.Add(new Revision { Subject = subject }).Entity;
        if (revision.Digest != digest)
        {
            // Counting in minutes keeps a client from taking what it cached from another server, or a wiped one, for current.
            revision.Number = Math.Max(revision.Number + 1, (int)(call.Now - DateTime.UnixEpoch).TotalMinutes);
            revision.Digest = digest;
        }

        return revision.Number;
    }

    public static string DigestOf<T>(T content) =>
        Convert.ToHexStringLower(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(content)));
}

namespace Shanhe.Core.Cloud.Protocol;

/// <summary>Signs, masks and verifies texts with the keys that the game and its server share.</summary>
public sealed class CloudSigner(CloudSettings settings)
{
    /// <summary>What <see cref="CheckKeyAndReturnJson"/> answers for an envelope that fails.</summary>
    public const string KeyError = "KeyError";

    /// <summary>The keyed digest of a text.</summary>
    public string GetMiMa(string str) => CommMethond.Get16BitMd5Hash(settings.KeyStart + str + settings.KeyEnd);

    /// <summary>The token that the requests of this day carry.</summary>
    public string GetTokenKey(DateTime day) => GetMiMa(StoredTime.FormatDate(day));

    /// <summary>The envelope in which a text travels: its digest, "-", and the text masked.</summary>
    public string Seal(string text) => $"{GetMiMa(text)}-{CommMethond.Encrypt(text, settings.YunXorKey)}";

    /// <summary>The text inside an envelope, or <see cref="KeyError"/>.</summary>
    public string CheckKeyAndReturnJson(string json)
    {
        // The masked text may hold dashes of its own.
        if (json.Split('-', 2) is not [var digest, var masked])
            return KeyError;
        var text = CommMethond.Decrypt(masked, settings.YunXorKey);
        return GetMiMa(text) == digest ? text : KeyError;
    }
}

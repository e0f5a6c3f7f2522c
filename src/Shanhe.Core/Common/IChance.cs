namespace Shanhe.Core.Common;

/// <summary>The one source of chance, so that a run can be repeated from its seed.</summary>
public interface IChance
{
    /// <summary>A uniform integer in [min, max); <c>Next(a, a)</c> is <c>a</c>.</summary>
    int Next(int min, int max);

    /// <summary>A fresh record id: 32 lower-case hexadecimal digits.</summary>
    string NewId();
}

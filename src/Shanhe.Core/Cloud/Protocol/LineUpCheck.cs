/*
 * Accepts or rejects a line-up as a whole: the owner's skin must be a known code, and one general
 * with an unknown value fails it.
 */
using System.Collections.Frozen;
using Shanhe.Core.Campaign.Commands;

namespace Shanhe.Core.Cloud.Protocol;

/// <summary>Another player's line-up ends up as picture keys and table indexes, so it is checked before it is used.</summary>
public static class LineUpCheck
{
    /// <summary>
    /// Compared as exact text: "12" passes, "13" and "01" do not.
    /// </summary>
    static readonly FrozenSet<string> Cells = Enumerable.Range(1, 12).Select(cell => $"{cell}").ToFrozenSet();
    static readonly FrozenSet<string> Portraits = Enumerable.Range(1, 45).Select(number => $"jl{number}").ToFrozenSet();

    /// <summary>
    /// The count is tested because TrueForAll is true for an empty list.
    /// </summary>
    public static bool IsUsable(HRecordModel owner, List<HJLModel> generals) =>
        SoldierSkins.Codes.Contains(owner.pifu) && generals.Count > 0 && generals.TrueForAll(IsUsable);

    /// <summary>
    /// A null entry fails the first pattern, so the later reads never meet null; skill 0 means none
    /// and skips the lookup.
    /// </summary>
    static bool IsUsable(HJLModel? general) =>
        general is { bingzhong: >= 1 and <= 6 }
        && (general.jineng == 0 || SkillConfig.GetSkillById(general.jineng) is not null)
        && general.leixing is GeneralClass.Warrior or GeneralClass.Sage or GeneralClass.Archer
        && Cells.Contains(general.weizhi)
        && Portraits.Contains(general.touxiang);
}

/*
 * Reads skills.txt once, on first use of the class, into an array that stays private. Lookups by
 * id search that array and hand out copies, so a caller's changes to a skill's own properties
 * don't reach the table. The name lookup goes through the same search.
 */
using System.Collections.Immutable;
using Shanhe.Core.Battle;

namespace Shanhe.Core.Catalog;

/// <summary>The special skills that a general can carry into battle.</summary>
public static class SkillConfig
{
    /// <summary>
    /// A "-" cell means no value: null for effect, trigger range and sound, but the empty text for
    /// the computer row. Any other unknown word in that column throws while the array is being
    /// filled, which makes the first use of the class fail.
    /// </summary>
    static readonly ImmutableArray<SkillModel> Skills = [.. DataTable.Load("skills.txt", row =>
    {
        // The id also forms the code and the icon name, padded to three digits: 7 gives "007" and
        // "Skill007".
        var id = row.Int("id");
        return new SkillModel
        {
            id = id,
            bianma = $"{id:000}",
            icon = $"Skill{id:000}",
            mingcheng = row.Text("name"),
            hurt = row.Float("damage"),
            cd = row.Float("cooldown"),
            miaoshu = row.Text("description"),
            rule = new SkillRule(
                row.Name<SkillCast>("cast"),
                row.Text("effect") is "-" ? null : row.Name<EffectKind>("effect"),
                row.Name<SkillPower>("power"),
                row.Int("shots"),
                row.Float("interval"),
                row.Text("trigger range") is "-" ? null : row.Float("trigger range"),
                row.Text("sound") is not "-" and var sound ? sound : null,
                row.Text("computer row") switch
                {
                    "front" => Deployment.FrontRow,
                    "rear" => Deployment.RearRow,
                    "-" => "",
                    var other => throw new InvalidDataException($"\"{other}\" in \"computer row\" is none of front, rear, -"),
                },
                row.Int("row chance")),
        };
    })];

    /// <summary>Every skill in order of id, as copies that the caller may change.</summary>
    public static List<SkillModel> GetALLSkillList() => [.. Skills.Select(skill => skill.Copy())];

    /// <summary>A copy of one skill; null for 0, which stands for none.</summary>
    public static SkillModel? GetSkillById(int id) => Skills.FirstOrDefault(skill => skill.id == id)?.Copy();

    /// <summary>
    /// An id that is not in the table gets the same placeholder as 0.
    /// </summary>
    public static string GetSkillNameById(int id) => GetSkillById(id)?.mingcheng ?? "暂无";
}

namespace Shanhe.Core.Campaign.Commands;

/// <summary>The skins that the player's soldiers can wear in this campaign. Any but the first adds 1 to their attack.</summary>
public sealed class SoldierSkins(DLLController stored)
{
    public static readonly IReadOnlyList<string> Codes = ["", "-1", "-2", "-3", "-4"];

    readonly TRecordModel record = stored.GetCurrentRecord();

    public string InUse => record.sbpifu;

    public bool Owns(string code) => code == "" || record.sbhaspifu.Split(',').Contains(code);

    /// <summary>Puts a skin in use, gaining it first if it is not owned.</summary>
    public void Wear(string code)
    {
        if (!Owns(code))
            record.sbhaspifu += $",{code}";
        record.sbpifu = code;
        stored.EditRecord(current => (current.sbhaspifu, current.sbpifu) = (record.sbhaspifu, record.sbpifu));
    }
}

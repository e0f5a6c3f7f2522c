namespace Shanhe.Core.Models;

/// <summary>One saved campaign.</summary>
public sealed class TRecordModel
{
    /// <summary>Sequence number among the saves.</summary>
    public int id;

    /// <summary>The id that keys every stored value of this campaign.</summary>
    public string guid = "";

    /// <summary>The scenario's table name, "CLCityList1" to "CLCityList29".</summary>
    public string citylistname = "";

    /// <summary>The scenario's number.</summary>
    public int mapid;

    /// <summary>The scenario's display name.</summary>
    public string mapname = "";

    /// <summary>The player's faction colour code.</summary>
    public string selfyanse = "";

    /// <summary>Difficulty, "1" to "4".</summary>
    public string nandu = "";

    /// <summary>Cities the player began with.</summary>
    public int citycount;

    /// <summary>Cities on the map.</summary>
    public int allcitycount;

    /// <summary>Money; in a display-hall entry, the number of the player's generals.</summary>
    public int money;

    /// <summary>Food.</summary>
    public int food;

    /// <summary>Gems.</summary>
    public int baoshi = 100;

    /// <summary>When the campaign was last saved, as a <see cref="StoredTime"/>.</summary>
    public string lastshijian = "";

    /// <summary>The game date, such as "198-9" or "-453-1".</summary>
    public string youxishijian = "";

    /// <summary>Game date on which the domestic affairs were last carried out.</summary>
    public string neizhengshijian = "";

    /// <summary>Game date on which the monthly report was last shown.</summary>
    public string yuedushiyishijian = "";

    /// <summary>Map zoom: half the visible height in map units; 0 reads as 9.</summary>
    public int shijiao = 7;

    /// <summary>The skin the player's soldiers wear; empty for none.</summary>
    public string sbpifu = "";

    /// <summary>The skins owned, each after a ",".</summary>
    public string sbhaspifu = "";

    /// <summary>"1" once the divine general offered for a video is taken.</summary>
    public string adshenjiang = "";

    /// <summary>Game date on which the gems offered for a video were last taken.</summary>
    public string adbaoshi = "";

    /// <summary>Achievement codes completed in this campaign, each after a "-".</summary>
    public string istongguan = "";

    /// <summary>"use" once the divine-general card is used in this campaign.</summary>
    public string isuseshengjiangka = "";

    /// <summary>Game date of the last appeasement.</summary>
    public string anfushijian = "";

    /// <summary>The state of the scenario's story.</summary>
    public string juqing = "";

    public TRecordModel Copy() => (TRecordModel)MemberwiseClone();
}

namespace Shanhe.Core.Models;

/// <summary>A scenario.</summary>
public sealed class MapModel
{
    /// <summary>Scenario number.</summary>
    public int id;

    /// <summary>Display name: theme, "-" and title.</summary>
    public string mingcheng = "";

    /// <summary>Scale of the preview picture, which places the city markers on it.</summary>
    public float suofangbili;

    /// <summary>Number of cities.</summary>
    public int citycount;

    /// <summary>Its board, "GameMap1" to "GameMap10".</summary>
    public string tilemap = "";

    /// <summary>Theme.</summary>
    public string ticai = "";

    /// <summary>Its preview picture, "shiyibg1" to "shiyibg10".</summary>
    public string suoluetu = "";

    /// <summary>Size: "大", "中" or "小".</summary>
    public string chicun = "";

    /// <summary>Motto.</summary>
    public string miaoshu = "";

    /// <summary>Its table name, "CLCityList" and a number.</summary>
    public string citylist = "";

    /// <summary>The game date at which it starts.</summary>
    public string youxishijian = "";

    /// <summary>Right bound of the camera.</summary>
    public int maxX;

    /// <summary>Upper bound of the camera.</summary>
    public int maxY;

    /// <summary>Left bound of the camera.</summary>
    public int minX;

    /// <summary>Lower bound of the camera.</summary>
    public int minY;
}

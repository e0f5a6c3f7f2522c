namespace Shanhe.Core.Models;

/// <summary>A walled city.</summary>
public sealed class CityModel
{
    /// <summary>Its number on the map, from 1.</summary>
    public int id;

    /// <summary>The cities that a road joins to this one.</summary>
    public List<int> linkList = [];

    /// <summary>Position on the map.</summary>
    public Vector3 position;

    /// <summary>The owner's colour code; "Grey" for nobody.</summary>
    public string yanse = "";

    /// <summary>Name.</summary>
    public string mingcheng = "";

    /// <summary>Commerce, 0 to 999.</summary>
    public int shangye;

    /// <summary>Agriculture, 0 to 999.</summary>
    public int nongye;

    /// <summary>Soldiers of the garrison.</summary>
    public int bingli;

    /// <summary>The most generals it holds.</summary>
    public int maxjiangling;

    /// <summary>Level, 1 to 3.</summary>
    public int dengji;

    /// <summary>1 when it is its owner's capital.</summary>
    public int isducheng;

    /// <summary>The numbers of its battle grounds, joined by ",".</summary>
    public string bmap = "";

    public CityModel Copy()
    {
        var copy = (CityModel)MemberwiseClone();
        copy.linkList = [.. linkList];
        return copy;
    }
}

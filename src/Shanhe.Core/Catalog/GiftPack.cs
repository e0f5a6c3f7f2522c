namespace Shanhe.Core.Catalog;

/// <summary>The codes of the gift packs.</summary>
public static class GiftPack
{
    public const string AdFreeDay = "001";
    public const string Equipment = "002";
    public const string Items = "003";
    public const string DivineGeneral = "004";
}

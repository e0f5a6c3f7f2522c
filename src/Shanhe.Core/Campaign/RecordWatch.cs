namespace Shanhe.Core.Campaign;

/// <summary>The current record for a screen that shows it every frame: it is read again only when the stored text has changed.</summary>
public sealed class RecordWatch(DLLController stored)
{
    string? seen;

    /// <summary>Only to be read.</summary>
    public TRecordModel Record
    {
        get
        {
            var text = stored.Store.GetString(StoreKeys.Records);
            if (!ReferenceEquals(text, seen))
                (field, seen) = (stored.GetCurrentRecord(), text);
            return field!;
        }
    }
}

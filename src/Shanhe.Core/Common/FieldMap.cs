using System.Collections.Immutable;

namespace Shanhe.Core.Common;

/// <summary>What a check needs of any <see cref="FieldMap{TFrom, TTo}"/>, whatever its shapes.</summary>
public interface IFieldMap
{
    Type From { get; }

    Type To { get; }

    /// <summary>The fields of <see cref="From"/> that are not carried, on purpose.</summary>
    ImmutableArray<string> Unread { get; }

    /// <summary>The fields of <see cref="To"/> that are left as they were, on purpose.</summary>
    ImmutableArray<string> Unset { get; }

    void Carry(object from, object to);
}

/// <summary>
/// The one place where the values of one shape are carried onto another. It names the fields that it leaves out on either
/// side, so that a look over both shapes tells a field left out on purpose from one forgotten.
/// </summary>
public sealed class FieldMap<TFrom, TTo> : IFieldMap
    where TFrom : class
    where TTo : class, new()
{
    readonly Action<TFrom, TTo> carry;

    public FieldMap(Action<TFrom, TTo> carry, ImmutableArray<string> unread, ImmutableArray<string> unset) =>
        (this.carry, Unread, Unset) = (carry, unread, unset);

    public Type From => typeof(TFrom);

    public Type To => typeof(TTo);

    public ImmutableArray<string> Unread { get; }

    public ImmutableArray<string> Unset { get; }

    public void Carry(TFrom from, TTo to) => carry(from, to);

    /// <summary>A new <typeparamref name="TTo"/> with what is carried from <paramref name="from"/>.</summary>
    public TTo New(TFrom from)
    {
        var to = new TTo();
        carry(from, to);
        return to;
    }

    void IFieldMap.Carry(object from, object to) => carry((TFrom)from, (TTo)to);
}

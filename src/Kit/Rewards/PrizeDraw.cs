namespace BrindleHollow.Kit.Rewards;

/// <summary>What a draw does with the prize it finds.</summary>
internal enum PrizeTake
{
    /// <summary>Hold a free prize for the meta until it is received or turned down.</summary>
    Reserve,

    /// <summary>Record the prize, held or free, as received.</summary>
    Receive,

    /// <summary>Only look: nothing is recorded for a free prize.</summary>
    Peek,
}

/// <summary>The four stores of a pool's record that the draw keeps, by prize id and meta.</summary>
internal readonly record struct PrizeRecord(
    Dictionary<string, string> Reserved,
    List<string> Received,
    List<string> Skipped,
    Dictionary<string, int> Loops);

/// <summary>
/// The draw that the rewards pool and the older prize pool share: a meta keeps its reserved prize, turned-down
/// prizes come back once nothing else is left in their list, and a meta's draws rotate over the lists it names.
/// Each change to the record is saved at once.
/// </summary>
internal sealed class PrizeDraw<TList, TPrize>(
    Func<PrizeRecord> record,
    Action save,
    Func<Dictionary<TList, List<TPrize>>> lists,
    Func<TPrize, string> idOf,
    Func<TPrize, bool> canBeReceived)
    where TList : notnull
{
    /// <summary>The index, among the caller's list names, of the list that last gave <paramref name="meta"/> a prize; -1 for none.</summary>
    public int LoopOf(string meta) => record().Loops.TryGetValue(meta, out var index) ? index : -1;

    /// <summary>
    /// The next prize for <paramref name="meta"/> among <paramref name="fromLists"/>: a held prize from the list
    /// that gave it, else the first list after that one, wrapping round, that <paramref name="fromList"/> draws from.
    /// </summary>
    public TPrize? FromLists(string meta, TList[] fromLists, Func<TList, TPrize?> fromList)
    {
        var count = fromLists.Length;
        var last = LoopOf(meta);
        if (!string.IsNullOrEmpty(record().Reserved.GetValueOrDefault(meta)))
        {
            if (count == 0)
                return default;
            var held = fromList(fromLists[Math.Clamp(last, 0, count - 1)]);
            // A miss has dropped the reservation, so the second run rotates over the lists.
            return held is not null ? held : FromLists(meta, fromLists, fromList);
        }

        var start = last + 1 >= count ? 0 : last + 1;
        for (var visit = 0; visit < count; visit++)
        {
            var index = start + visit < count ? start + visit : start - (visit - (count - start)) - 1;
            var result = fromList(fromLists[index]);
            if (result is null)
                continue;
            record().Loops[meta] = index;
            save();
            return result;
        }
        return default;
    }

    /// <summary>
    /// The next prize for <paramref name="meta"/> in <paramref name="fromList"/>: the one held for it (dropped
    /// instead when <paramref name="skipReserved"/>), else the first that can be received and is held for no
    /// other meta, done with as <paramref name="take"/> says.
    /// </summary>
    public TPrize? FromList(string meta, TList fromList, bool skipReserved, PrizeTake take)
    {
        while (true)
        {
            if (!lists().TryGetValue(fromList, out var list))
                throw new KeyNotFoundException($"List {fromList} not found in prizes pool.");
            var data = record();

            var reserved = data.Reserved.GetValueOrDefault(meta);
            if (!string.IsNullOrEmpty(reserved))
            {
                if (skipReserved)
                {
                    data.Skipped.Add(reserved);
                }
                else if (list.Find(entry => idOf(entry) == reserved) is { } held)
                {
                    if (take == PrizeTake.Receive)
                        Receive(idOf(held));
                    return held;
                }
                data.Reserved.Remove(meta);
                save();
            }

            foreach (var entry in list)
            {
                if (!canBeReceived(entry))
                    continue;
                var holder = HolderOf(idOf(entry));
                if (holder != null && holder != meta)
                    continue;
                if (take == PrizeTake.Receive)
                    Receive(idOf(entry));
                else if (take == PrizeTake.Reserve)
                    Reserve(meta, idOf(entry));
                return entry;
            }

            if (!list.Exists(entry => data.Skipped.Contains(idOf(entry))))
                return default;
            // Everything left was turned down: those prizes come back, once each, and the draw runs again.
            foreach (var entry in list)
                data.Skipped.Remove(idOf(entry));
            save();
        }
    }

    public bool IsReceived(string id) => record().Received.Contains(id);

    /// <summary>Neither received nor turned down.</summary>
    public bool IsFree(string id) => !record().Received.Contains(id) && !record().Skipped.Contains(id);

    public void Receive(string id)
    {
        Unreserve(id);
        record().Received.Add(id);
        save();
    }

    public void Unreceive(string id)
    {
        record().Received.Remove(id);
        save();
    }

    public void UnreceiveAll()
    {
        record().Received.Clear();
        save();
    }

    public void Reserve(string meta, string id)
    {
        record().Reserved[meta] = id;
        save();
    }

    public void Unreserve(string id)
    {
        var holder = HolderOf(id);
        if (holder == null)
            return;
        record().Reserved.Remove(holder);
        save();
    }

    private string? HolderOf(string id)
    {
        foreach (var (meta, held) in record().Reserved)
        {
            if (held == id)
                return meta;
        }
        return null;
    }
}

namespace Platform.Pooling;

/// <summary>
/// The end of a pass over an array list that moved the entries it keeps to the front: the entries added
/// while it ran move down behind the kept ones, and the freed tail lets go of its references.
/// </summary>
internal static class PassCompaction
{
    /// <param name="end">The count when the pass began.</param>
    /// <param name="kept">How many of those the pass kept at the front.</param>
    /// <param name="count">The count now, with the entries added during the pass.</param>
    /// <returns>The new count.</returns>
    public static int Close<T>(T[] items, int end, int kept, int count)
    {
        var added = count - end;
        if (added > 0) Array.Copy(items, end, items, kept, added);
        var newCount = kept + added;
        if (newCount < count) Array.Clear(items, newCount, count - newCount);
        return newCount;
    }
}

namespace Hopstack.Platform;

/// <summary>
/// Reusable lists for walking a copy of a collection that callbacks may change, without allocating once warm.
/// Rent, fill, walk, return; nested walks rent lists of their own.
/// </summary>
internal static class ListPool<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? free;

    /// <summary>A list holding a copy of <paramref name="source"/>.</summary>
    public static List<T> RentCopy(List<T> source)
    {
        free ??= new Stack<List<T>>();
        var list = free.Count > 0 ? free.Pop() : new List<T>(Math.Max(4, source.Count));
        list.AddRange(source);
        return list;
    }

    /// <summary>Gives a rented list back.</summary>
    public static void Return(List<T> list)
    {
        list.Clear();
        free ??= new Stack<List<T>>();
        free.Push(list);
    }
}

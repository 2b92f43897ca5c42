namespace Vantrel.Engine.Physics;

/// <summary>
/// Adding to and removing from the physics worlds' lists of colliders and bodies in constant time: each item
/// knows its place, and removal moves the last item into the hole. Thousands of bullets come and go a second.
/// </summary>
internal static class SlotList
{
    public static bool Add<T>(List<T> list, T item) where T : class, ISlotted
    {
        if (item.Slot >= 0)
            return false;
        item.Slot = list.Count;
        list.Add(item);
        return true;
    }

    public static bool Remove<T>(List<T> list, T item) where T : class, ISlotted
    {
        var i = item.Slot;
        if (i < 0 || i >= list.Count || list[i] != item)
            return false;
        var last = list[^1];
        list[i] = last;
        last.Slot = i;
        list.RemoveAt(list.Count - 1);
        item.Slot = -1;
        return true;
    }
}

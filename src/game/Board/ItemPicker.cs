namespace Plinkara.Scripts;

public static class ItemPicker<T> where T : class
{
    /// <summary>One of the items, each as often as its weight says; none when no item has any weight.</summary>
    public static T? Pick((T? Item, int Weight)[] items)
    {
        int drawn = Chance.Game.Range(0, items.Sum(entry => entry.Weight));
        int runningSum = 0;
        foreach (var (item, weight) in items.OrderBy(entry => entry.Weight))
        {
            runningSum += weight;
            if (drawn < runningSum)
                return item;
        }
        return null;
    }
}

namespace Cragrunner.Platform;

/// <summary>An authored list of calls run in order, such as a button's click entries.</summary>
[Authored]
public sealed class BindingList
{
    public List<Binding> Entries = new();

    public int Count => Entries.Count;

    public void Add(Component target, string operation, object? argument = null) =>
        Entries.Add(new Binding(target, operation, argument));

    public void Clear() => Entries.Clear();

    public void InvokeAll()
    {
        for (int i = 0; i < Entries.Count; i++)
        {
            Entries[i].Invoke();
        }
    }
}

namespace Zeltrak.Platform.Purchases;

/// <summary>Every purchase made from this data folder. One is on the disk before the game hears of it.</summary>
internal sealed class PurchaseLedger(string path)
{
    private List<Entry> entries = [];

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Fails rather than start a new ledger over one that cannot be read at the moment.</summary>
    public bool Load() => Disk.Try(() => entries = JsonFile.Read<List<Entry>>(path) ?? []);

    public Entry? Unconfirmed(string productId) => entries.Find(entry => entry.ProductId == productId && !entry.Confirmed);

    public bool Add(StoreProduct product)
    {
        entries.Add(new Entry(product.Id, product.Kind, product.Price, product.CurrencyCode, WallClock.UtcNow));
        if (JsonFile.Write(path, entries))
            return true;
        entries.RemoveAt(entries.Count - 1);
        return false;
    }

    public void Confirm(string productId)
    {
        if (Unconfirmed(productId) is not { } entry)
            return;
        entry.Confirmed = true;
        JsonFile.Write(path, entries);
    }

    public sealed record Entry(string ProductId, ProductKind Kind, decimal Price, string Currency, DateTime Date)
    {
        public bool Confirmed { get; set; }
    }
}

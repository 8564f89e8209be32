using System.Text.Json;

namespace Tovarin.Native;

/// <summary>How often each product was bought and handed over. A purchase is known by its product and serial number.</summary>
internal sealed class Ledger(DataFolder folder)
{
    /// <summary>
    /// More of one product than anyone buys, at one purchase a second for a day and a night. A ledger that counts more is
    /// damaged, and a purchase beyond it is refused, so that counts stay far from overflowing.
    /// </summary>
    public const int MostPurchases = 100_000;

    /// <summary>
    /// The most purchases that one call hands over or lists. The rest wait for the next call, so that no call takes time or
    /// memory that grows with a ledger that a fault or a hand has filled.
    /// </summary>
    public const int MostAtOnce = 100;

    private readonly Saved<Dictionary<string, Account>> _saved = folder.Open("purchases.json", Parse, Write);

    public int Total => Accounts.Values.Sum(account => account.Bought);

    private Dictionary<string, Account> Accounts => _saved.Value;

    public int CountOf(string product) => Accounts.GetValueOrDefault(product).Bought;

    /// <summary>Records a purchase. One that cannot be put on disk has not happened.</summary>
    public bool Add(string product, bool durable)
    {
        var before = Accounts.GetValueOrDefault(product);
        if (before.Bought >= MostPurchases)
        {
            return false;
        }

        Accounts[product] = before with { Bought = before.Bought + 1, Durable = durable };
        if (_saved.Save())
        {
            return true;
        }

        Accounts[product] = before;
        return false;
    }

    /// <summary>The oldest purchases not handed over yet, of one product or of all, at most <see cref="MostAtOnce"/>.</summary>
    public (string Product, int Serial)[] Outstanding(string? product, int limit = MostAtOnce) =>
        (from entry in Accounts
         where product is null || entry.Key == product
         from serial in Enumerable.Range(entry.Value.Handed + 1, entry.Value.Bought - entry.Value.Handed)
         select (entry.Key, serial)).Take(Math.Min(limit, MostAtOnce)).ToArray();

    /// <summary>Hands over the oldest outstanding purchases, up to <paramref name="limit"/> and <see cref="MostAtOnce"/>.</summary>
    public (string Product, int Serial)[] Consume(string? product, int limit = MostAtOnce)
    {
        var purchases = Outstanding(product, limit);
        foreach (var (name, serial) in purchases)
        {
            Accounts[name] = Accounts[name] with { Handed = serial };
        }

        if (purchases.Length > 0)
        {
            _saved.Save();
        }

        return purchases;
    }

    /// <summary>Makes what is owned for good outstanding again. What was used up stays used up.</summary>
    public void Restore()
    {
        foreach (var (name, account) in Accounts.Where(entry => entry.Value.Durable).ToArray())
        {
            Accounts[name] = account with { Handed = 0 };
        }
    }

    public void Clear()
    {
        Accounts.Clear();
        _saved.Save();
    }

    private static Dictionary<string, Account> Parse(JsonElement root)
    {
        var accounts = new Dictionary<string, Account>();
        foreach (var entry in root.EnumerateObject())
        {
            var (bought, handed) = (Count(entry.Value, "bought"), Count(entry.Value, "handed"));
            accounts[entry.Name] = bought > MostPurchases
                ? throw new FormatException($"{bought} purchases of {entry.Name} are more than anyone could have bought.")
                : handed >= 0 && handed <= bought
                ? new Account(bought, handed, entry.Value.GetProperty("durable").GetBoolean())
                : throw new FormatException("More was handed over than was bought.");
        }

        return accounts;
    }

    private static int Count(JsonElement account, string name) => Engine.WholeNumbers.Int32(account.GetProperty(name));

    private static void Write(Utf8JsonWriter json, Dictionary<string, Account> accounts)
    {
        json.WriteStartObject();
        foreach (var (name, account) in accounts)
        {
            json.WritePropertyName(name);
            Json.WriteObject(json, [("bought", account.Bought), ("handed", account.Handed), ("durable", account.Durable)]);
        }

        json.WriteEndObject();
    }

    private readonly record struct Account(int Bought, int Handed, bool Durable);
}

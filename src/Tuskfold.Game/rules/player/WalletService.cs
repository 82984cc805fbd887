/*
 * Holds four currencies, each as a Balance that pairs an observable amount with one column of the
 * wallet row. The public methods only forward to a Balance, where additions, removals and resets
 * all end in Set, which publishes the amount and then writes and saves the row. Checks read the
 * observable amount and not the row, so Init must load the amounts first, and it runs again
 * whenever a batch is undone.
 */
using Shared.Database;
using Shared.Database.Player;

/// <summary>
/// The player's currencies. Every change is published, then saved; a short balance removes nothing, and a negative
/// amount is refused as an error.
/// </summary>
public sealed class WalletService : Singleton<WalletService>
{
    private readonly Balance _coin = new("coins", row => ref row.Coin);
    private readonly Balance _gem = new("gems", row => ref row.Gem);
    private readonly Balance _freeEvolutionTicket = new("free evolution tickets", row => ref row.FreeEvolutionTicket);
    private readonly Balance _freeSpeedUpTicket = new("free speed-up tickets", row => ref row.FreeSpeedUpTicket);
    private readonly ReactiveProperty<int> _repairKit = new();

    // A batch that was not stored puts the row back, and the balances shown follow it.
    public WalletService() => SaveBatch.I.OnReverted.Subscribe(_ => Init());

    /// <summary>
    /// Returns a reference to the column, so one lambda per currency serves both for reading in
    /// Load and for assigning in Set.
    /// </summary>
    private delegate ref int Column(PlayerWalletDTO row);

    public ReadOnlyReactiveProperty<int> Coin => _coin.Amount;
    public ReadOnlyReactiveProperty<int> Gem => _gem.Amount;
    public ReadOnlyReactiveProperty<int> FreeEvolutionTicket => _freeEvolutionTicket.Amount;
    public ReadOnlyReactiveProperty<int> FreeSpeedUpTicket => _freeSpeedUpTicket.Amount;

    /// <summary>Always 0: nothing grants or stores repair kits.</summary>
    public ReadOnlyReactiveProperty<int> RepairKit => _repairKit;

    /// <summary>
    /// Amounts start at 0. An AddCoin(5) before this has run would therefore store 5 over whatever
    /// balance the row held.
    /// </summary>
    public void Init()
    {
        _coin.Load();
        _gem.Load();
        _freeEvolutionTicket.Load();
        _freeSpeedUpTicket.Load();
    }

    public void AddCoin(int value) => _coin.Add(value);
    public void RemoveCoin(int value) => _coin.Remove(value);
    public void ResetCoin() => _coin.Set(0);
    public bool HasCoin(int value) => _coin.Has(value);

    public void AddGem(int value) => _gem.Add(value);
    public void RemoveGem(int value) => _gem.Remove(value);
    public void ResetGem() => _gem.Set(0);
    public bool HasGem(int value) => _gem.Has(value);

    public void AddFreeEvolutionTicket(int value) => _freeEvolutionTicket.Add(value);
    public void RemoveFreeEvolutionTicket(int value) => _freeEvolutionTicket.Remove(value);
    public void ResetFreeEvolutionTicket() => _freeEvolutionTicket.Set(0);
    public bool HasFreeEvolutionTicket(int value) => _freeEvolutionTicket.Has(value);

    public void AddFreeSpeedUpTicket(int value) => _freeSpeedUpTicket.Add(value);
    public void RemoveFreeSpeedUpTicket(int value) => _freeSpeedUpTicket.Remove(value);
    public void ResetFreeSpeedUpTicket() => _freeSpeedUpTicket.Set(0);
    public bool HasFreeSpeedUpTicket(int value) => _freeSpeedUpTicket.Has(value);

    /// <summary>One currency: its observable amount and the column that follows it.</summary>
    private sealed class Balance(string name, Column column)
    {
        private static PlayerWalletDAO Table => DBModel.I.Player.PlayerWallet;

        public ReactiveProperty<int> Amount { get; } = new();

        public void Load() => Amount.Value = column(Table.Value);

        public bool Has(int value) => Amount.Value >= value;

        public void Add(int value)
        {
            // A plain int sum past the maximum would wrap to a negative balance, hence
            // Saturating.Add.
            if (!IsRefused("add", value))
                Set(Saturating.Add(Amount.Value, value));
        }

        public void Remove(int value)
        {
            // The sign is checked first because Has(-5) holds for any balance from 0 up, and
            // subtracting -5 would add 5. Removing 50 from 30 leaves 30 with no error or result,
            // so a caller that must know asks the matching Has method beforehand.
            if (!IsRefused("remove", value) && Has(value))
                Set(Amount.Value - value);
        }

        public void Set(int value)
        {
            // Subscribers run inside this assignment. If 10 is set and a subscriber removes 3, the
            // nested Set stores 7 first; writing value afterwards would put 10 back in the row
            // while screens show 7.
            Amount.Value = value;

            // Read back, since a subscriber may have changed the balance again.
            column(Table.Value) = Amount.Value;
            Table.SaveAll();
        }

        private bool IsRefused(string change, int value)
        {
            // Zero is accepted, so adding or removing 0 still goes through Set and saves.
            if (value >= 0)
                return false;
            Errors.Report($"Refused to {change} {value} {name}: an amount in the wallet cannot be negative.");
            return true;
        }
    }
}

/*
 * Times Storage.TransferItemFrom on two storages built without a world. Setup fills one with balls
 * and leaves the other empty; Run moves one ball from _a to _b and swaps the two fields when _a
 * runs out, so the total stays the same and the source has a ball for each operation.
 */
using BenchmarkDotNet.Attributes;
using Game.Core;

namespace Bench.Goods;

/// <summary>
/// One-unit transfers between two storages of 100,000 units, two listeners on every notification that a
/// transfer raises; one operation is one transfer.
/// </summary>
public class StorageTransferBenchmark
{
    private const int Units = 100_000;
    private static readonly ItemConfiguration Ball = new() { Id = new ItemId("basketball") };
    private static readonly ItemConfiguration Money = new() { Id = new ItemId("main_currency"), IsInfinity = true };

    private Storage _a = null!;
    private Storage _b = null!;
    private int _heard;

    [GlobalSetup]
    public void Setup()
    {
        _a = Create(Units);
        _b = Create(0);
    }

    /// <summary>
    /// Listeners come in pairs that cancel out: a notification adds to _heard and takes the same
    /// amount off again, so the counter does not drift over millions of transfers.
    /// </summary>
    private Storage Create(int balls)
    {
        var storage = new Storage
        {
            IsEnable = true,
            PossibleItems = new() { new Item(Money) { CurrentAmount = new GameValue(500) }, new Item(Ball) { CurrentAmount = new GameValue(balls) } },
        };
        // Index 1 is the ball, second in the list above; the money's amount gets no listeners.
        var amount = storage.PossibleItems[1].CurrentAmount;
        amount.OnValueChanged += () => _heard++;
        amount.OnValueChanged += () => _heard--;
        storage.WillTransfer += (_, n, _) => _heard += n;
        storage.WillTransfer += (_, n, _) => _heard -= n;
        storage.OnCleaning += _ => _heard++;
        storage.OnCleaning += _ => _heard--;
        storage.ThereIsAPlace.AddListener(() => _heard++);
        storage.ThereIsAPlace.AddListener(() => _heard--);
        storage.MaxedOut.AddListener(() => _heard++);
        storage.MaxedOut.AddListener(() => _heard--);
        return storage;
    }

    [Benchmark(Description = "Storage: one-unit transfer, two listeners each")]
    [Goal(Microseconds = 0.2, Bytes = 0)]
    public void Run()
    {
        // Back and forth: the source empties after 100,000 transfers, then the roles swap.
        if (_a.GetItem(Ball.Id)!.IsEmpty) (_a, _b) = (_b, _a);
        // The receiving storage does the pulling, so _b is the target and _a the source.
        _b.TransferItemFrom(Ball.Id, _a);
    }
}

/*
 * Subscribes the same four counters to a game event and to a float variable, then times raising or
 * writing each of them against invoking one combined delegate. The constructor does the wiring, so
 * the timed methods only dispatch.
 */
using BenchmarkDotNet.Attributes;
using KorvelSDK.Events.Game_Events;
using KorvelSDK.Events.Listeners;
using KorvelSDK.Variables;

namespace Bumpvale.Bench;

/// <summary>Channels and variables against a plain event with the same four subscribers. None may allocate.</summary>
[MemoryDiagnoser]
public class ChannelBenchmarks
{
    readonly GameEvent _channel = new();
    readonly FloatVariable _variable = Asset.Load(new FloatVariable { _value = 1 });
    readonly Action _plainEvent;

    public ChannelBenchmarks()
    {
        Counter[] counters = [new(), new(), new(), new()];
        foreach (var channel in new GameEventBase[] { _channel, _variable })
        {
            // Two counters subscribe as listener objects and two as delegates, so a raise passes
            // through both kinds of subscription.
            channel.AddListener(counters[0]);
            channel.AddListener(counters[1]);
            channel.AddListener(counters[2].OnEventRaised);
            channel.AddListener(counters[3].OnEventRaised);
        }
        _plainEvent = (Action)Delegate.Combine([.. counters.Select(counter => new Action(counter.OnEventRaised))])!;
    }

    [Benchmark(Baseline = true)]
    public void PlainEvent() => _plainEvent();

    [Benchmark]
    public void UntypedRaise() => _channel.Raise();

    [Benchmark]
    public float UnchangedWrite() => _variable.SetValue(_variable.Value);

    /// <summary>
    /// Negation turns 1 into -1 and back, so each write differs from the stored value, unlike the
    /// write above.
    /// </summary>
    [Benchmark]
    public float ChangedWrite() => _variable.SetValue(-_variable.Value);

    sealed class Counter : IGameEventListener
    {
        public int Count { get; private set; }

        public void OnEventRaised() => Count++;
    }
}

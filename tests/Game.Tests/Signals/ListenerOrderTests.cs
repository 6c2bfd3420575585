/*
 * Checks the ListenerOrder tables by reflection, once for each sealed signal type in the assembly
 * of SignalBase. One theory subscribes recording Ears to a fresh signal and dispatches it; the
 * other steps a hotel and reads the listeners of the signal that GameSignals.Get returns. Both
 * read a table as the public fields of a nested class, in the order reflection yields them. A new
 * signal type joins both theories by itself and fails the first until it has a table.
 */
using System.Reflection;
using MoonlightLodge.Game.Ledger;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Tests;

/// <summary>The order tables against what a dispatch really calls, and against the running hotel's subscriptions, its books included.</summary>
public class ListenerOrderTests
{
    private static readonly Type[] SignalTypes = typeof(SignalBase).Assembly.GetTypes()
        .Where(t => t.IsSealed && t.IsSubclassOf(typeof(SignalBase))).OrderBy(t => t.Name).ToArray();

    public static TheoryData<string> SignalNames => new(SignalTypes.Select(t => t.Name));

    private static Type SignalType(string name) => SignalTypes.Single(t => t.Name == name);

    // The table of a signal is the nested class named after it.
    private static FieldInfo[] Table(Type signal) =>
        typeof(ListenerOrder).GetNestedType(signal.Name[..^"Signal".Length])?.GetFields() ?? [];

    [Theory]
    [MemberData(nameof(SignalNames))]
    public void A_dispatch_calls_the_entries_of_its_table_from_top_to_bottom(string signalName)
    {
        var type = SignalType(signalName);
        var table = Table(type);
        // A signal with no nested class gives an empty table, and an empty table would match an
        // empty list of calls below.
        Assert.NotEmpty(table);
        var signal = (SignalBase)Activator.CreateInstance(type)!;
        var heard = new List<string>();
        // Subscribed bottom-up, so neither the subscription order nor the tie rule can pass for the table.
        foreach (var entry in table.Reverse()) Subscribe(signal, new Ear(heard, entry.Name), (int)entry.GetValue(null)!);

        Dispatch(signal);

        Assert.Equal(table.Select(e => e.Name), heard);
    }

    [Theory]
    [MemberData(nameof(SignalNames))]
    public void Every_listener_of_the_running_hotel_stands_alone_at_an_entry_of_its_table(string signalName)
    {
        var type = SignalType(signalName);
        // ToDictionary throws when two entries share an order, so a tie inside a table already
        // fails here.
        var entries = Table(type).ToDictionary(e => (int)e.GetValue(null)!, e => e.Name);
        var run = new HotelHarness();
        new RunLedger().Watch(run.Loop.Scene);
        run.StepSeconds(1f);

        // An order found in no entry gives the handler's method and number in place of a name, so
        // the failed comparison shows which listener it was.
        var stood = Listeners(type).Select(l => entries.TryGetValue(l.Order, out var name)
            ? name : $"{l.Handler.Method.DeclaringType?.Name}.{l.Handler.Method.Name} at a bare {l.Order}").ToList();

        // Equal sequences rule out an entry without a listener, two listeners at one entry and a
        // listener at a bare number.
        Assert.Equal(entries.Values, stood);
    }

    private static IEnumerable<(Delegate Handler, int Order)> Listeners(Type signal) =>
        ((SignalBase)typeof(GameSignals).GetMethod(nameof(GameSignals.Get))!.MakeGenericMethod(signal).Invoke(null, null)!).Listeners;

    private static void Subscribe(SignalBase signal, Ear ear, int order)
    {
        var add = signal.GetType().GetMethod("AddListener")!;
        var handlerType = add.GetParameters()[0].ParameterType;
        var arguments = handlerType.IsGenericType ? handlerType.GetGenericArguments() : [];
        // The overload is picked by its number of type arguments: a plain handler takes Hear(),
        // one with two arguments takes Hear<T1, T2>. A handler with three would make Single throw.
        var hear = typeof(Ear).GetMethods().Single(m => m.Name == nameof(Ear.Hear) && m.GetGenericArguments().Length == arguments.Length);
        add.Invoke(signal, [Delegate.CreateDelegate(handlerType, ear, arguments.Length > 0 ? hear.MakeGenericMethod(arguments) : hear), order]);
    }

    private static void Dispatch(SignalBase signal)
    {
        var dispatch = signal.GetType().GetMethod("Dispatch")!;
        // The values do not matter, because an Ear only records its name: value types get their
        // default, reference types null.
        dispatch.Invoke(signal, dispatch.GetParameters().Select(p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray());
    }

    private sealed class Ear(List<string> heard, string name)
    {
        public void Hear() => heard.Add(name);

        public void Hear<T>(T argument) => heard.Add(name);

        public void Hear<T1, T2>(T1 first, T2 second) => heard.Add(name);
    }
}

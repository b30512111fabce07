using System.Linq.Expressions;
using System.Reflection;

namespace Chestlight.Game.Tests;

/// <summary>
/// Writes down every raise of every hub event, by name, in the order the raises begin (its handler goes
/// first in each event, so a raise made inside another handler comes after the raise that caused it).
/// Also raises an event by its name, with default arguments, as the row of a table names it.
/// </summary>
public sealed class HubJournal
{
    private static readonly FieldInfo[] Events = typeof(Event_manager).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType)).ToArray();

    public List<string> Raised { get; } = [];

    /// <summary>Starts listening; the hub is cleared for every new game, which ends it.</summary>
    public HubJournal()
    {
        var add = typeof(List<string>).GetMethod(nameof(List<string>.Add))!;
        foreach (var f in Events)
        {
            var args = f.FieldType.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            var body = Expression.Call(Expression.Constant(Raised), add, Expression.Constant(f.Name));
            var handler = Expression.Lambda(f.FieldType, body, args).Compile();
            f.SetValue(null, Delegate.Combine(handler, (Delegate?)f.GetValue(null)));
        }
    }

    /// <summary>The raises of the named events only, in order.</summary>
    public IEnumerable<string> Of(params string[] names) => Raised.Where(names.Contains);

    /// <summary>Raises a hub event by name; arguments not given take their type's default.</summary>
    public static void Raise(string name, params object?[] given)
    {
        var f = Events.SingleOrDefault(e => e.Name == name) ?? throw new ArgumentException($"the hub has no event '{name}'");
        var parameters = f.FieldType.GetMethod("Invoke")!.GetParameters();
        var args = parameters.Select((p, i) => i < given.Length ? given[i]
            : p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray();
        var handlers = (Delegate?)f.GetValue(null) ?? throw new InvalidOperationException($"nothing listens to '{name}'");
        handlers.DynamicInvoke(args);
    }
}

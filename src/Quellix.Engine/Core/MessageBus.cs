/*
 * Delivers a named message by reflection to the behaviours on one object, preferring a
 * one-parameter method that accepts the argument and falling back to one without parameters. A
 * handler that throws is reported, still counts as a receiver, and does not keep the rest from
 * being called.
 */
using System.Reflection;

namespace Quellix.Engine;

/// <summary>Messages by name to every behaviour of one object.</summary>
public sealed class MessageBus
{
    private readonly World _world;

    internal MessageBus(World world) => _world = world;

    public sealed class NoReceiverException(string message) : InvalidOperationException(message);

    internal void Send(GameObject target, string message, object? argument, bool requireReceiver)
    {
        int received = 0;
        // Iterates a copy, since a handler may add or remove components.
        foreach (var c in target.components.ToArray())
        {
            if (c is not Behaviour b) continue;
            var type = b.GetType();
            MethodInfo? m = argument != null ? _world.Methods.OneArg(type, message) : null;
            object?[]? args = null;
            // The boxed type must fit without conversion: an int sent to a float parameter falls
            // back to the parameterless method.
            if (m != null && m.GetParameters()[0].ParameterType.IsInstanceOfType(argument)) args = [argument];
            else m = _world.Methods.NoArg(type, message);
            if (m == null) continue;
            received++;
            try { m.Invoke(b, args); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                _world.ReportError($"message \"{message}\" to {type.Name} on \"{target.name}\" failed", e.InnerException);
            }
        }
        if (received == 0 && requireReceiver)
            throw new NoReceiverException($"message \"{message}\" has no receiver on \"{target.name}\"");
    }
}

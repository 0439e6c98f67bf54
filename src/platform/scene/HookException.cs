using System.Collections;
using System.Reflection;

namespace Vantor.Platform;

/// <summary>An exception that escaped a hook while <see cref="Engine.StrictExceptions"/> was on.</summary>
public sealed class HookException(Exception inner) : Exception(inner.Message, inner);

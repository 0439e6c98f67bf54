namespace Vantor.Content;

/// <summary>One place of the bottom navigation bar: its object name, icon, word and what choosing it does.</summary>
public sealed record NavItem(string Name, string Icon, string Term, Action<bool>? OnChanged = null);

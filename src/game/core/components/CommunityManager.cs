namespace Vantor.Game.Core;

/// <summary>The community features' manager; the community switch has no reader, so it holds nothing yet.</summary>
public sealed class CommunityManager;

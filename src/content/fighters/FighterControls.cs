namespace Vantor.Content.Fighters;

/// <summary>The on-screen controls of a match as templates: sticks, action buttons and the cancel zone.</summary>
internal static partial class FighterControls
{
    public static void Register() => RegisterTemplates();

    static partial void RegisterTemplates();
}

namespace Vantor.Game.Core;

/// <summary>The template from which tuning tables are written; it is never loaded.</summary>
public sealed class ConfigTemplete : Singleton<ConfigTemplete>
{
    public enum Column
    {
        MAX = 0,
    }

    public enum Row { }

    public Config m_config;

    public void Load(bool forceUpdateFromGoogle)
    {
        m_config = new Config("GoogleSpreadSheedID", nameof(ConfigTemplete));
        m_config.Load(forceUpdateFromGoogle);
        InitValues();
    }

    public void InitValues() { }
}

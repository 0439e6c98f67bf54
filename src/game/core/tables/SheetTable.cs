namespace Vantor.Game.Core;

/// <summary>A table read whole, when the start-up load reaches it, from the sheet named after its type.</summary>
public abstract class SheetTable<T> : Singleton<T>
    where T : SheetTable<T>, new()
{
    public Config m_config;

    public void Load(bool forceUpdateFromGoogle)
    {
        m_config = TuningTables.ConfigFor(typeof(T).Name);
        m_config.Load(forceUpdateFromGoogle);
        InitValues();
    }

    /// <summary>Builds the table's rows from <see cref="m_config"/>.</summary>
    public abstract void InitValues();
}

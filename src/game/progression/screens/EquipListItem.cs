using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Progression;

/// <summary>The base of one row of a picker popup: its index, its badge and its selected mark.</summary>
public abstract class EquipListItem : Component
{
    public SceneObject? selectedHierarchy;
    public int index;
    public NotiIconWithChildren? parentNotiIcon;

    public virtual void Populate(int index, NotiIconWithChildren? parentBadge)
    {
        this.index = index;
        parentNotiIcon = parentBadge;
        RefreshSelected();
    }

    public abstract void IconSelected();

    public virtual void RefreshSelected() => selectedHierarchy?.SetActive(ShouldBeSelected());

    public abstract bool ShouldBeSelected();
}

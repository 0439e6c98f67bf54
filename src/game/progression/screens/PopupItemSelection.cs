/*
 * Builds the rows of a picker popup on the first RefreshList and reuses them afterwards, so later
 * calls only refill them and renew their selected mark.
 */
using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Progression;

/// <summary>The base of the picker popups: makes its rows once from a template and fills them on every refresh.</summary>
public abstract class PopupItemSelection : Component
{
    public Transform? listHierarchy;
    public string listItemTemplate = "";
    public EquipListItem[]? listItems;

    public virtual void RefreshList(int length, NotiIconWithChildren? parentBadge)
    {
        // The first call's length fixes the number of rows for as long as listItems is kept.
        if (listItems is null)
        {
            listItems = new EquipListItem[length];
            for (int i = 0; i < length; i++)
            {
                var copy = Templates.Create(listItemTemplate, listHierarchy ?? Transform);
                // A template without the row component stops here with its name in the message,
                // rather than failing later as a null row.
                listItems[i] =
                    copy.GetComponent<EquipListItem>()
                    ?? throw new InvalidOperationException(
                        "Could not find AbilityListItem component attached to '"
                            + listItemTemplate
                            + "'"
                    );
            }
        }
        // Both bounds matter: with five rows, a length of 8 fills five, and a length of 3 leaves
        // the last two as they were.
        for (int i = 0; i < length && i < listItems.Length; i++)
        {
            listItems[i].Populate(i, parentBadge);
            listItems[i].RefreshSelected();
        }
    }
}

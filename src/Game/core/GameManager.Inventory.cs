using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Core;

/// <summary>The records of the player's resources and of what missions and dialogue points ask of them.</summary>
public sealed partial class GameManager
{
    /// <summary>The resource names, which are also their keys in the preference store.</summary>
    public static class ResourceType
    {
        public const string Cash = "Cash";
        public const string LockPicks = "LockPicks";

        /// <summary>The cash of a player who has never saved any.</summary>
        public const float StartingCash = 50f;
    }

    /// <summary>One resource of the player, found by its exact name, and the text that shows it.</summary>
    public sealed class PlayerInventory
    {
        public string resourceName = "";
        public float resourceValue;
        public PI_UIElements UIElements = new();

        /// <summary>Shows the value on the entry's text, if it has one.</summary>
        public void ShowValue() => UIElements.Show(resourceValue);

        public sealed class PI_UIElements
        {
            public Text? resourceUI;
            public string resourceUITextPrefix = "";
            public string resourceUITextSuffix = "";

            public string Format(float value) => resourceUITextPrefix + GameText.Amount(value) + resourceUITextSuffix;

            public void Show(float value)
            {
                if (resourceUI is not null)
                    resourceUI.Value = Format(value);
            }
        }
    }

    /// <summary>What a mission or a dialogue point needs of one resource before it goes ahead.</summary>
    public sealed class ResourceRequirements
    {
        public enum RequirementType
        {
            /// <summary>Compared with the running mission's objective of that name.</summary>
            LevelBased = 0,

            /// <summary>Compared with the inventory.</summary>
            Overall = 1,
        }

        public string resourceName = "";
        public float requiredValue;
        public RequirementType requirementType = RequirementType.Overall;

        /// <summary>The required amount is paid once the requirement is met.</summary>
        public bool consumable;
    }
}

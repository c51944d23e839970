namespace Game.Surprises;

/// <summary>What a surprise listens to on its source object.</summary>
public enum SurpriseTrigger
{
    /// <summary>A cupboard, fridge or wardrobe (a locker) is opened.</summary>
    LockerOpened,
    /// <summary>A lamp or tap (a switcher) is switched on.</summary>
    SwitchedOn,
    /// <summary>A lamp (a switcher) is switched off.</summary>
    SwitchedOff,
    /// <summary>A state changer reaches the step count in <see cref="Surprise.stateIndex"/>.</summary>
    StateShown,
    /// <summary>A placing area receives an item whose name holds <see cref="Surprise.itemNamePart"/> (any item when empty).</summary>
    ItemArrived,
    /// <summary>The source item is taken from the place it was in.</summary>
    ItemTakenAway,
    /// <summary>The source is tapped <see cref="Surprise.tapsNeeded"/> times in a row.</summary>
    Taps,
}

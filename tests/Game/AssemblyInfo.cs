// The store the tests fill before the open world loads: whatever the game's preference adapter returns.
global using SavedGame = Lowtide.Engine.Storage.Preferences;

// The hub keeps statics that every new runtime resets, so tests that start runtimes must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

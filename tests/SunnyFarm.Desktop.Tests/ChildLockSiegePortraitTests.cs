namespace SunnyFarm.Desktop.Tests;

/// <summary>The toddler's siege on a portrait screen, where the view sits between tall bars and the padlock on the bottom one.</summary>
[RunsLong]
public sealed class ChildLockSiegePortraitTests() : ChildLockSiege(720, 1280);

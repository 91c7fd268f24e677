using Dustbowl.Game.Rewards;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>One row of the achievements list as the scene sets it up: kind, mode, level or bike, target and coins.</summary>
internal readonly record struct AchievementGoal(AchievementType Kind, int Mode, int Level, int Count, int Coins, string Text);

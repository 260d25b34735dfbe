global using Random = SunnyFarm.Engine.Random;

// The spine of the game: the hubs that every level returns to and the podium that closes the fair's games.
// These three level classes are the only ones another level's folder may name (a test holds the rest apart).
global using C_MG_Fair = SunnyFarm.Game.Levels.Fair.C_MG_Fair;
global using C_MG_Final = SunnyFarm.Game.Levels.Final.C_MG_Final;
global using C_MG_Map = SunnyFarm.Game.Levels.Map.C_MG_Map;

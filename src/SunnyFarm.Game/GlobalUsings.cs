global using Random = SunnyFarm.Engine.Random;

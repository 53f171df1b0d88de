// The arena feature lists name these systems without importing their namespace.
global using Quillo.Gameplay.Enemies.Arena;

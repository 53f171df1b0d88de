// The tutorial's systems are named by the feature lists, which do not see this namespace otherwise.
global using Quillo.Gameplay.Rules.Tutorial;

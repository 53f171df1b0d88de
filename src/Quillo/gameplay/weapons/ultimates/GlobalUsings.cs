// The ultimates' systems are named by the feature lists, which see the weapons namespaces only.
global using Quillo.Gameplay.Weapons.Ultimates;

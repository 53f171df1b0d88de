global using Quillo.Ecs.Generators.Tests.Fixture;

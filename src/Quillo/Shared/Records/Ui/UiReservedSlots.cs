using Quillo.Ecs;

// Two Ui indices stay empty so that every Ui component keeps the index the rest of the game already knows it by.
[assembly: ReservedSlots("Ui", 106, 211)]

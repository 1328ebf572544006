Console.WriteLine(); // TODO the table

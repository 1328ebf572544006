include ../_camera.story
include _stage.story
bg dead_letter_office pan=12 fade=1
play_bgm dead_letters change=dip fade=2
signboard "Nine nights later"
play_se paper
> It comes down the chute at ten to ten: a paper bag, of the kind used for buns, stuck down and stamped.
Odile (calm): “Mr T. Wren, The Train.” And some genius upstairs has put [i]Insufficient Address[/i].
chara_effect Odile surprise
Odile (surprised): Skerry postmark. Mr Quill! She’s answered!
Quill (sad): Then it has come a day too late to be posted. They are putting the mails on lorries, Miss Marchetti. Tonight is the last run.
+ At the terminus they will uncouple his carriage, and give him a clock, and I do not know where he will go. I don’t believe he has an address.
Odile (calm): It stops here at half past ten.
Quill (calm): For six minutes.
Odile (calm): Are you coming?
Quill (shy): I have not gone up for the bag in thirty years. I send the boy.

bg platform pan=-80 fade=1
direction fog
bg_scroll 12 speed=0
> Platform two. There is a pale square on the wall where the tea urn used to be, and on the bench beneath it somebody’s aunt is waiting for a connection, with a flask.
play_se horn
direction shake_vertical time=1.2
play_bgm weather_coming change=cross fade=2
set_parameter Pminutes 6 balloon=false
set_disp_parameter 1 Pminutes
> The Night Mail comes in like a long red apology. The last carriage has no windows, only a door with a brass slot in it, and a smell of oranges.
play_se knocks
> (name="Behind the door"): Bags to the front van, please.
Odile (calm): Mr Wren? I’ve got an item for you. From Skerry Island.
> There is a silence so complete that she can hear the lamp swinging inside.
> (name="Mr Wren"): Would you be so kind as to mark it [i]Return to Sender[/i]?
set_parameter Pminutes -1
Odile (surprised): You’ve waited thirty years for this!
> (name="Mr Wren"): Yes, and I’ve got good at it. I have a routine. So long as it hasn’t come, you see, she’s still thinking it over.
+ I’ve been very nearly engaged for most of my life. It’s more than a lot of people get.
start_sel_text
  sel_text rules "Quote the regulations at him"
  sel_text tomorrow "“What will you do tomorrow?”"
  sel_text shove "Push it through the slot"
sel_label rules
  Odile (angry): Section nine. An addressee may not refuse an item without first presenting himself to the delivering officer.
  > (name="Mr Wren"): That’s section eleven, and it’s only parcels. But it was nicely put. Are you one of Ambrose’s?
  set_parameter Pminutes -1
sel_label tomorrow
  > (name="Mr Wren"): It’s always tomorrow in here, miss. It says so on the stamp. I’ve never had to do anything about it.
  Odile (sad): At ten past one it’s going to be today.
  set_parameter Pminutes -1
sel_label shove
  play_se paper
  > It goes in. There is a pause. It comes out again, neatly, with the corners straightened.
  > (name="Mr Wren"): I’ve been at this a good deal longer than you, miss.
  set_parameter Pminutes -2
end_sel
> (name="Mr Wren"): Is it thick? You might just tell me that. A no would be thick. She’d want to be kind.
> Odile holds the paper bag up to the station lamp. She has weighed ten thousand letters on that palm, and she is never out by more than a gram.
Odile (surprised): (There’s nothing in it.)
+ (It’s an empty bag. Who sends an empty bag four hundred miles? It’s no use to anyone. All it could possibly do is make some fool carry it to this door, and knock...)
set_parameter Pminutes -1
Odile (calm): (...and show a person which carriage.)
start_sel_time 12
  sel_time bench "Turn round and look at the bench"
  sel_time truth "“It’s empty, Mr Wren.”"
  sel_time lie "“It’s very thin. It feels like a yes.”"
  sel_time bench
sel_label bench
  > Somebody’s aunt is screwing the top back on her flask.
sel_label truth
  > (name="Mr Wren"): Empty? She wouldn’t. She never in her life sent a man away with an empty bag.
  > Behind Odile, somebody’s aunt is screwing the top back on her flask.
sel_label lie
  > (name="Mr Wren"): That’s good of you. But you’d not have to say “feels like”. Not one of Ambrose’s.
  > Behind Odile, somebody sighs, and screws the top back on a flask.
  set_parameter Pminutes -1
end_sel
play_bgm what_the_light_keeps change=cross fade=2
end_direction fog
Tove (calm): Thank you, dear. They all look the same from outside, and I wasn’t going to go along knocking at my age.
if GFskerry
  > She has the look of a woman who has made people miss things before, and knows just how it is done.
endif
Tove (angry): Tobias Wren. Thirty letters in one morning. I had to shut the café.
> (name="Mr Wren"): Tove? I said to write. I said not to tell me on the platform.
Tove (calm): I know what you said. I’ve tried writing, and I don’t think much of it.
+ I’ve read them all. You repeat yourself in the middle years, but number nineteen is very fine.
> (name="Mr Wren"): I’m seventy, Tove. I’ve gone the shape of the bunk. I sway when it’s stopped.
Tove (smile): I live on an island. Everybody sways.
if Pminutes <= 1
  set_parameter Pminutes 0 balloon=false
  > Up the platform the guard has his flag out and his whistle in his mouth.
else
  set_parameter Pminutes 1 balloon=false
  > Up the platform the guard looks at his watch and begins to unroll his flag.
endif
Tove (calm): Now, I’ve poured you a tea. It’s on the bench. I am not bringing it over, and it won’t stay hot.
> Nothing happens. It goes on not happening. The guard fills his lungs.
start_sel_text
  sel_text sack "Kick over the mail sack"
  sel_text sign "“Guard! I need a signature!”"
sel_label sack
  > It is the only time in her career that Odile Marchetti mishandles an item. She does it thoroughly.
sel_label sign
  > He turns, and she thrusts the nearest sack at him so warmly that the string comes off.
end_sel
play_se paper
still 10 fade=0.5
> (position=bottom): Four thousand letters go up in the wind of the engine. No train can leave while there is mail on the line. That really is section nine.
still_off
direction snow
> And through the middle of it, with paper coming down on him like the end of a pantomime, a small bent man in carpet slippers is climbing backwards down a ladder.
> He stands on the platform. He sways. He walks eleven steps to the bench, and sits, and picks up the cup in both hands.
> (name="Mr Wren"): Have you had time to think?
Tove (smile): Drink your tea.
+ [small]Yes.[/small]
end_direction snow
trophy by_hand
> It takes Odile until midnight to pick everything up. When she has finished, the two of them are still there, at a good deal more than six minutes.
Tove (calm): We’re at the Station Hotel till the end of the month. You might mention that to Ambrose Quill.
+ Tell him I’m expecting something in the post.
end_count delivered
ending_direction 10 ending/the_end
